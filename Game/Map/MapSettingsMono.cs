/*
 * Carries a MapSettings on a scene object, created with the behaviour.
 */
using EmberWings.Engine;

namespace Game.Map;

public sealed class MapSettingsMono : Behaviour
{
    public MapSettings mapSettings = new();
}
