using Korin.Ecs;

namespace Game.Hangar.Board;

/// <summary>Marks the hangar's speed label (its text is the entity's <see cref="Korin.UI.TextComp"/>).</summary>
public struct SpeedTextUIComp : IComponent
{
}
