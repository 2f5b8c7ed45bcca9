using Korin.Ecs;

namespace Korin.UI;

/// <summary>One-frame marker: the entity's interface state changed and its visuals must follow.</summary>
public struct UIStateChangedComp : IComponent;
