using Game.Content.Interface;
using Game.Tests.Support;

namespace Game.Tests.UI;

/// <summary>The escort's convoy panel among the rest of the mission display.</summary>
public sealed class ConvoyPanelLayoutTests : IDisposable
{
    private readonly MissionPlay mission = new("ConvoyEscort", 8);

    public void Dispose() => mission.Dispose();

    [Fact]
    public void TheConvoyPanelKeepsClearOfTheTopRowTheMinimapAndTheCompass() =>
        MissionPlay.AssertApart("Convoy Panel", MissionHud.PauseButtonName, "Target Bar", "Health Bar", "Objectives", "MiniMap", "Compass");
}
