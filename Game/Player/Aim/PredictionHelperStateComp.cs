using System.Numerics;
using Korin.Ecs;

namespace Game.Player.Aim;

/// <summary>An aimable entity's velocity as last computed, for everything that leads its shots.</summary>
[Serializable]
public struct PredictionHelperStateComp : IComponent
{
    public Vector3 velocity;
}
