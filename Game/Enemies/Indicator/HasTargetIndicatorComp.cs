using System.Numerics;
using Korin.Ecs;

namespace Game.Enemies.Indicator;

/// <summary>A target that gets the standard on-screen indicator.</summary>
[Serializable]
public struct HasTargetIndicatorComp : IComponent
{
    /// <summary>From the target's position to the point the indicator marks.</summary>
    public Vector3 indicatorOffset;

    /// <summary>The indicator is switched off while this is set.</summary>
    public bool hide;
}
