using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Interface.Popups;

/// <summary>A settings button: what it switches and the icon colours for on and off.</summary>
[Serializable]
public struct SettingsToggleComp : IComponent
{
    public SettingsType type;
    public Image? icon;
    public Color enabledColor;
    public Color disabledColor;

    /// <summary>Shown only while the switch is off: a slash over the icon.</summary>
    public SceneObject? offMark;
}
