using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>An on/off button entity; every click flips <see cref="isOn"/> and raises <see cref="ToggleChangedComp"/>.</summary>
public struct ToggleButtonComp : IComponent
{
    public bool isOn;

    public Button[] buttons;
}
