/*
 * Makes SettingsToggleComp usable as a SerializedComponent, with everything inherited.
 */
using Korin.EcsBridge;

namespace Game.Interface.Popups;

public sealed class SettingToggleSerialized : SerializedComponent<SettingsToggleComp>
{
}
