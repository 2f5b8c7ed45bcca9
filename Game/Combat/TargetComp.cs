using Game.Missions.Common;
using Korin.Ecs;

namespace Game.Combat;

/// <summary>Something the player is sent to destroy: which objective it counts toward and what it pays.</summary>
[Serializable]
public struct TargetComp : IComponent
{
    public TargetType targetType;
    public int money;
}
