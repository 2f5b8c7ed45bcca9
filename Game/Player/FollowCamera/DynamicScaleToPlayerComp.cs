using System.Numerics;
using Korin.Ecs;

namespace Game.Player.FollowCamera;

/// <summary>An object that grows with its distance from the player's plane, so it stays readable far away.</summary>
[Serializable]
public struct DynamicScaleToPlayerComp : IComponent
{
    public float minDistance;
    public float maxDistance;
    public float maxScaleMultiplier;
    public Vector3 originalScale;
    public Vector3 maxScale;
}
