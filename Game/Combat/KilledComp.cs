using Korin.Ecs;

namespace Game.Combat;

/// <summary>Marks an entity whose health reached zero; it is added once.</summary>
public struct KilledComp : IComponent
{
}
