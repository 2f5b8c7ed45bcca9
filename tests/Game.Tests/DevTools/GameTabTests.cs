/*
 * Drives the Cheat, PerformanceTest and SDKTab tabs of a running development mission and checks
 * what they do to the player's money, the loaded level, the quality settings, the sun and the
 * outside services. The constructor starts the mission and opens the menu; each test then opens
 * one tab and presses its buttons. Open goes through Press, Press through Find, and TapOverlay
 * sends the finger down. Results are read back from the overlay's commands, the log, the save
 * files or the game's own state. xUnit makes a new instance for each test case, so each one has
 * its own mission.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Boot;
using Game.Tests.Support;
using Korin.Save;
using SDK;

namespace Game.Tests.DevTools;

/// <summary>
/// The game's three developer tabs in a development mission, pressed as a tester presses them: a tap on the menu's
/// corner, a tap on the tab, then on its buttons, each found by its text in what the overlay drew.
/// </summary>
[Collection(Missions.Common.FlightCollection.Name)]
public sealed class GameTabTests : IDisposable
{
    private readonly MissionPlay mission;

    public GameTabTests()
    {
        mission = new MissionPlay(development: true);
        // The corner is given in overlay pixels; TapOverlay turns (12, 12) into a finger at (12,
        // 948).
        TapOverlay(new Vector2(12f, 12f));
    }

    public void Dispose() => mission.Dispose();

    [Fact]
    public void MoneyAddsTenThousandAPressAndIsOnDiskAtOnce()
    {
        Open("Cheat");
        var before = mission.Player.currency;

        Press("Money");
        Press("Money");

        Assert.Equal(before + 20_000, mission.Player.currency);
        // The files are searched for the new total as digits, so a balance of 500 before the
        // presses needs "20500" somewhere in a .data file. The test asks for no save itself; the
        // button has to cause it.
        var saved = Directory.GetFiles(SaveUtils.RootPath, "*.data", SearchOption.AllDirectories).Select(File.ReadAllText);
        Assert.Contains(saved, text => text.Contains($"{before + 20_000}", StringComparison.Ordinal));
    }

    [Fact]
    public void OpenRateUsLevelLoadsLevelSix()
    {
        Open("Cheat");
        Press("Open Rate Us Level");

        // The expected scene comes from the same level list the game uses, so a reordered list
        // does not break the test.
        var sixth = CustomSceneManager.Instance.LevelList.GetScene(6, CustomSceneManager.RepeatStartLevel);
        // Arguments are evaluated from left to right, so the failure message names the scene that
        // was active after the wait.
        Assert.True(mission.FramesUntil(() => Scenes.Active.Path == sixth && !Game.Boot.SceneLoaderMono.IsLoading), Scenes.Active.Path);
        Assert.Equal(6, CustomSceneManager.LevelNo);
        Assert.Contains(mission.Game.Log.Lines, l => l.StartsWith("[LevelController] Level 6 started", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRenderScaleStaysWhenMultisamplingIsToggledAndTheSunsShadowsSwitch()
    {
        Open("PerformanceTest");
        // The rectangle gives the track's start and width. The tap lands (1.5 - 0.1) / (2 - 0.1),
        // about 74 percent, of the way along it.
        var slider = Find("", OverlayCommandKind.Slider).PixelRect;
        // 1.5 on a slider from 0.1 to 2.
        TapOverlay(new Vector2(slider.X + (slider.Width * (1.4f / 1.9f)), slider.Center.Y));
        Assert.True(Shows("Render Scale: 1.50"), string.Join(" | ", Shown.Select(c => c.Text)));

        Press("Apply Render Scale");
        Assert.Equal(1.5f, Quality.Current.Active.RenderScale, 2);

        // Taken before multisampling is toggled and checked last: the scale chosen in the tab
        // belongs to the active settings, while level zero has to stay at 1.
        var levelZero = Quality.Current.Level0;
        Press("Apply MSAA");
        Assert.Equal(2, Quality.Current.Active.Multisampling);
        Assert.Equal(1.5f, Quality.Current.Active.RenderScale, 2);
        Press("Apply MSAA");
        Assert.False(Quality.Current.Active.AntiAliasing);
        Assert.Equal(1.5f, Quality.Current.Active.RenderScale, 2);
        Assert.Equal(1f, levelZero.RenderScale);

        var sun = Scenes.FindBehaviour<DirectionalLight>()!;
        // The sun may start in any shadow mode, so both expectations are worked out from this one.
        var first = sun.Shadows;
        Press("Toggle Shadow");
        Assert.Equal(first == LightShadows.None ? LightShadows.Hard : LightShadows.None, sun.Shadows);
        Press("Toggle Shadow");
        // Two presses need not restore the start. None goes to Hard and back to None, but any
        // other mode goes to None and then to Hard.
        Assert.Equal(first == LightShadows.None ? LightShadows.None : LightShadows.Hard, sun.Shadows);
    }

    [Fact]
    public void TheServicesTabShowsTheInstallIdAndItsButtonsReachTheServices()
    {
        Platform.Device = new RecordingDeviceInfo { InstallId = "3f2a9c4e-0000-4000-8000-00000000abcd", DeviceName = "studio-laptop" };
        var sdk = OutsideServices.Current.AdSdk;
        // Set before the tab is used, so that the consent button further down fails with this text
        // and the tab has an error to log.
        sdk.Script.ConsentError = "no consent form";
        Open("SDKTab");

        Assert.True(Shows("DeviceId: 3f2a9c4e-0000-4000-8000-00000000abcd"));
        // Neither the device's name nor the machine's may appear in anything drawn; only the
        // install id identifies the device.
        Assert.DoesNotContain(Shown, c => c.Text.Contains("studio-laptop", StringComparison.Ordinal) || c.Text.Contains(Environment.MachineName, StringComparison.Ordinal));

        Press("Show Inter");
        mission.Ads.CloseInter();
        Press("Show Rewarded");
        mission.Ads.AnswerRewarded(true);
        // With both fills off, the same two buttons now take their other branch and report that
        // there is no ad.
        mission.Ads.InterFill = false;
        mission.Ads.RewardedFill = false;
        Press("Show Inter");
        Press("Show Rewarded");
        Assert.Equal(["Inter Closed", "Rewarded Closed, watched: True", "No Inter Fill", "No Rewarded Fill"], mission.Game.Log.Lines.Where(Answers));

        Press("Show Rate Us");
        mission.Frames(3);
        Assert.Contains("[RateUsSystem] Show rate us", mission.Game.Log.Lines);
        Assert.Contains("[Android InApp Review] Show", mission.Game.Log.Lines);

        Press("Max Mediation Debugger");
        Assert.Contains(OutsideServices.Current.Recorder.Calls, c => c.Call == "ShowMediationDebugger");

        Press("Show Consent Flow");
        mission.Frames(5);
        Assert.Contains("[SDKTab] no consent form", mission.Game.Log.Lines);
    }

    [Fact]
    public void TheRemoteValuesShownAreThoseOfTheFirstDraw()
    {
        Open("SDKTab");
        // The label is recognised by its brace, as the values are drawn as JSON. Single also fails
        // if a second such label turns up.
        var first = Shown.Single(c => c.Kind == OverlayCommandKind.Label && c.Text.Contains('{', StringComparison.Ordinal)).Text;
        var settings = GameAnalyticsAnalyticsHandler.RemoteConfigSettings;
        settings.incomeMultiplier += 2f;

        mission.Frames(3);

        Assert.Equal(first, Shown.Single(c => c.Kind == OverlayCommandKind.Label && c.Text.Contains('{', StringComparison.Ordinal)).Text);
        // Shows that the change to the multiplier does alter the JSON; without this the equality
        // above would prove nothing.
        Assert.NotEqual(first, RemoteConfigParser.ToJson(settings));
    }

    [Theory]
    [InlineData("SDKTab")]
    [InlineData("Cheat")]
    [InlineData("PerformanceTest")]
    public void AMissionWithATabOpenAllocatesNothingFrameByFrame(string tab)
    {
        // In past the first camp's fall, whose explosions and wreck are made once, before measuring.
        Open(tab);
        mission.Frames(600);
        Allocations.AssertNone(() => mission.Frames(60));
    }

    /// <summary>
    /// The rewarded line is matched by its start because the watched result follows it. Keeping
    /// just these lines lets the test compare their order.
    /// </summary>
    private static bool Answers(string line) => line is "Inter Closed" or "No Inter Fill" or "No Rewarded Fill" || line.StartsWith("Rewarded Closed", StringComparison.Ordinal);

    /// <summary>
    /// Read anew at each use, so a look after a press sees what the overlay holds by then.
    /// </summary>
    private IReadOnlyList<OverlayCommand> Shown => mission.Game.Host.Engine.Overlay.Commands;

    private bool Shows(string text) => Shown.Any(c => c.Text == text);

    private void Open(string tab) => Press(tab);

    private void Press(string text) => TapOverlay(Find(text, OverlayCommandKind.Button).PixelRect.Center);

    /// <summary>
    /// Takes the first command whose kind and text both match exactly. When there is none it throws
    /// with a list of everything shown, which tells a renamed button from a tab that did not open.
    /// </summary>
    private OverlayCommand Find(string text, OverlayCommandKind kind)
    {
        foreach (var command in Shown)
        {
            if (command.Kind == kind && command.Text == text)
            {
                return command;
            }
        }

        throw new InvalidOperationException($"nothing shows {kind} \"{text}\"; shown: {string.Join(" | ", Shown.Select(c => $"{c.Kind} '{c.Text}'"))}");
    }

    // The overlay counts pixels from the top; the finger, as the input does, from the bottom.
    private void TapOverlay(Vector2 pixel) => mission.Game.Tap(new Vector2(pixel.X, 960f - pixel.Y));
}
