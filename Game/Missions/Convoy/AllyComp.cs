using Korin.Ecs;

namespace Game.Missions.Convoy;

/// <summary>Marks a friendly unit: it is killed when its health drops below 1.</summary>
[Serializable]
public struct AllyComp : IComponent
{
}
