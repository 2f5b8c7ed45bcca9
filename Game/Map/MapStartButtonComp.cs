using Korin.Ecs;

namespace Game.Map;

/// <summary>Marks the map's start button.</summary>
public struct MapStartButtonComp : IComponent
{
}
