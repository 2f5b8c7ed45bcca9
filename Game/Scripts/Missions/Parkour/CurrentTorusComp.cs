using Korin.Ecs;

namespace Game;

/// <summary>Marks the ring to pass next.</summary>
public struct CurrentTorusComp : IComponent
{
}
