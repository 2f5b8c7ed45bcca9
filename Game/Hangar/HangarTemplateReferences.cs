using EmberWings.Engine;

namespace Game.Hangar;

/// <summary>The hangar's popup and overlay templates, injected into its world.</summary>
[Serializable]
public sealed class HangarTemplateReferences
{
    public Template? shopPopup;
    public Template? tutorialCanvas;
    public Template? mapPopup;
}
