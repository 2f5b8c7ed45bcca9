using EmberWings.Engine;

namespace Game.Missions.Common;

/// <summary>The object templates a mission's systems spawn from, placed once in every mission scene.</summary>
public sealed class TemplateReferences : Behaviour
{
    public Template? levelCompletePopup;
    public Template? levelFailedPopup;
    public Template? levelFailedPopupTimesUpSkippable;
    public Template? flyingTargetIndicatorEntity;
    public Template? dailyRewardedPopup;
    public Template? armyReachPopup_Complete;
    public Template? armyDestroyedPopup_Complete;
    public Template? armyReachPopup_Fail;
    public Template? armyDestroyedPopup_Fail;
}
