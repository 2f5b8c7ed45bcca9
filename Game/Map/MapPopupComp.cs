/*
 * Refers to its settings through a MapSettingsMono, so struct copies share them.
 */
using Korin.Ecs;

namespace Game.Map;

/// <summary>The campaign map popup.</summary>
public struct MapPopupComp : IComponent
{
    public MapTemplateReferences mapTemplateReferences;
    public MapSettingsMono mapSettingsMono;
}
