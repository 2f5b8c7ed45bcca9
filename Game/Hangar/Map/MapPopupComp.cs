/*
 * Carries the popup's icon templates and map settings, filled by MapPopupTemplate.Build.
 */
using Korin.Ecs;

namespace Game.Hangar.Map;

/// <summary>The campaign map popup.</summary>
public struct MapPopupComp : IComponent
{
    public MapTemplateReferences mapTemplateReferences;
    public MapSettingsMono mapSettingsMono;
}
