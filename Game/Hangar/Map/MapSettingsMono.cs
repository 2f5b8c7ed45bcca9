/*
 * Holds the MapSettings that MapSystem.Build reads through the popup's mapSettingsMono.
 */
using EmberWings.Engine;

namespace Game.Hangar.Map;

public sealed class MapSettingsMono : Behaviour
{
    public MapSettings mapSettings = new();
}
