using Korin.Ecs;

namespace Korin.UI;

/// <summary>One-frame click event on a button entity and on each of its receivers.</summary>
public struct ClickedComp : IComponent
{
    /// <summary>The button that was clicked; <see cref="Entity.Null"/> for a close raised from code.</summary>
    public Entity buttonEntity;
}
