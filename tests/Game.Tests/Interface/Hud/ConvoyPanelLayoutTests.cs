using Game.Interface.Hud;
using Game.Tests.Support;

namespace Game.Tests.Interface.Hud;

/// <summary>The escort's convoy panel among the rest of the mission display.</summary>
public sealed class ConvoyPanelLayoutTests : IDisposable
{
    private readonly MissionPlay mission = new("ConvoyEscort", 8);

    public void Dispose() => mission.Dispose();

    [Fact]
    public void TheConvoyPanelKeepsClearOfTheTopRowTheMinimapAndTheCompass() =>
        MissionPlay.AssertApart("Convoy Panel", MissionHud.PauseButtonName, "Target Bar", "Health Bar", "Objectives", "MiniMap", "Compass");
}
