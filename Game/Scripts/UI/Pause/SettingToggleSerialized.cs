/*
 * Closes the generic SerializedComponent over SettingsToggleComp; note the plural, which the class
 * name lacks.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class SettingToggleSerialized : SerializedComponent<SettingsToggleComp>
{
}
