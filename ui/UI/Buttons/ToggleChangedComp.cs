using Korin.Ecs;

namespace Korin.UI;

/// <summary>One-frame marker: a toggle button flipped.</summary>
public struct ToggleChangedComp : IComponent;
