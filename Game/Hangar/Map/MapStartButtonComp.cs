using Korin.Ecs;

namespace Game.Hangar.Map;

/// <summary>Marks the map's start button.</summary>
public struct MapStartButtonComp : IComponent
{
}
