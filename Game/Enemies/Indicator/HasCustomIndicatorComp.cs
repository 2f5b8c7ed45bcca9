using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Enemies.Indicator;

/// <summary>A target that brings an indicator template of its own.</summary>
[Serializable]
public struct HasCustomIndicatorComp : IComponent
{
    public Template? indicatorTemplate;
    public Vector3 indicatorOffset;
    public bool hide;
}
