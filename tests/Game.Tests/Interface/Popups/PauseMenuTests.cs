/*
 * Plays a timed mission by taps and checks what the pause menu does to the mission state, the
 * player record, the sound and the opened web pages. xUnit builds a new instance for each test, so
 * each starts from its own MissionPlay. OpenMenu is the common start where the menu must be fully
 * in, while Menu and TimeShown look the scene objects up again on each call. The sound output, the
 * current music player, the active scene and the web page opener are static, so the order of steps
 * inside a test matters.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Boot;
using Game.Interface.Hud;
using Game.Interface.Popups;
using Game.Save;
using Game.Sound;
using Game.Tests.Support;
using Korin.Save;

namespace Game.Tests.Interface.Popups;

/// <summary>
/// The pause menu played with taps: it stops the mission at once and lets it go on only once it has shut, its
/// switches change the player record and the sound at once, and the privacy button opens the studio's page.
/// </summary>
public sealed class PauseMenuTests : IDisposable
{
    /// <summary>
    /// The level must have a timer: TimeShown and the layout test look up "Timer" and would fail on
    /// a mission without one.
    /// </summary>
    private readonly MissionPlay mission = new("Level05", 5);

    public void Dispose() => mission.Dispose();

    [Fact]
    public void PauseStopsTheMissionAtOnceATapDuringTheAnimationIsIgnoredAndPlayResumesOnlyOnceTheMenuHasShut()
    {
        // This is the label's text, not a number, so the later comparisons notice a change only
        // once the shown time differs.
        var remaining = TimeShown();

        mission.Tap(MissionHud.PauseButtonName);
        Assert.True(mission.State.paused);
        mission.Tap(MissionHud.PauseButtonName);
        // Long enough for the opening to finish. Had the second tap been taken, the menu would
        // have shut by now and the mission would be running again.
        mission.Frames(120);
        Assert.True(mission.State.paused, "the second tap came while the menu opened");
        Assert.Equal(1f, Menu().LocalScale.Y, 3);
        Assert.Equal(remaining, TimeShown());

        mission.Tap(MissionHud.PauseButtonName);
        Assert.True(mission.State.paused, "still paused while the menu shuts");
        // The wait ends on the first frame found unpaused, so the zero scale checked next shows
        // that the menu had already shut when play resumed.
        Assert.True(mission.FramesUntil(() => !mission.State.paused, 30));
        Assert.Equal(0f, Menu().LocalScale.Y, 3);
        Assert.Null(MissionPlay.Find("Pause Tint"));
        mission.Frames(90);
        Assert.NotEqual(remaining, TimeShown());
    }

    [Fact]
    public void TheSwitchesFlipTheRecordSoundGoesOffAtOnceMusicMutesAndAfterARestartTheyHoldFromTheBootOn()
    {
        SaveUtils.Instantiate();
        GameStartup.AfterFirstSceneLoaded();
        var music = MusicPlayerMono.Current!;
        // Music has to be audible first, or the zero volume expected after the tap would prove
        // nothing.
        Assert.True(music.Source!.IsPlaying);
        Assert.True(music.Source.Volume > 0f);
        OpenMenu();

        mission.Tap("Sound");
        mission.Tap("Music");
        mission.Tap("Vibration");
        Assert.False(mission.Player.soundOn);
        Assert.False(mission.Player.musicOn);
        Assert.False(mission.Player.vibrationOn);
        Assert.False(AudioOutput.SoundOn);
        // The music switch works through the volume of the source, and switching it back on
        // restores MusicPlayerMono.Volume; the sound switch sets the static AudioOutput.SoundOn
        // instead.
        Assert.Equal(0f, music.Source.Volume);
        Assert.NotNull(MissionPlay.FindUnder(MissionPlay.Find("Music")!, "Off"));

        mission.Tap("Music");
        Assert.True(mission.Player.musicOn);
        Assert.Equal(MusicPlayerMono.Volume, music.Source.Volume);

        // Music goes off again so that all three switches are off in the record that the quit
        // writes.
        mission.Tap("Music");

        // The quit writes the record; the next run reads it before its first sound.
        mission.Game.Host.Engine.NotifyQuit();
        using var next = new HeadlessHost();
        // The second host uses the first run's data folder, and the reset comes before the load,
        // so the values checked below come from what that run wrote.
        DataFolder.SetOverride(mission.Game.DataRoot);
        SaveUtils.Reset();
        GameContent.Register();
        next.LoadScene("BootScene");
        GameStartup.AfterFirstSceneLoaded();
        var saved = SaveUtils.Load<PlayerData>();
        Assert.False(saved.soundOn);
        Assert.False(saved.musicOn);
        Assert.False(saved.vibrationOn);
        Assert.False(AudioOutput.SoundOn);
        Assert.Equal(0f, MusicPlayerMono.Current!.Source!.Volume);

        // Every scene start puts the switches into effect again, whatever changed the output meanwhile.
        AudioOutput.SoundOn = true;
        Scenes.LoadAsync("HangarScene");
        next.Run(3, 0.02f);
        Assert.Equal("HangarScene", Scenes.Active.Name);
        Assert.False(AudioOutput.SoundOn);
        // The first engine becomes current again for the mission's own Dispose. The second host is
        // disposed after this line, when its using scope ends.
        mission.Game.Host.Engine.MakeCurrent();
    }

    [Fact]
    public void AFrameWithTheMenuOpenAllocatesNothing()
    {
        // Opened outside the measured action, so what the tap and the opening animation allocate
        // is not counted.
        OpenMenu();
        Allocations.AssertNone(() => mission.Frames(30));
    }

    [Fact]
    public void ThePrivacyButtonOpensTheStudiosPageOverHttpsAndABadHostOpensNothing()
    {
        var pages = new RecordingWebPages();
        Platform.WebPages = pages;
        OpenMenu();

        mission.Tap("Privacy Policy");
        Assert.Equal(["https://koringames.com/ember-wings-privacy-policy/"], pages.Opened);

        // The slash, question mark, spaces and ampersand cannot stand in a host name. The list of
        // opened pages must still hold just the one from the first tap.
        mission.Controller.world!.Inject(new StudioWebSettings { privacyPolicyHost = "evil.example/x?y=1 & rm -rf" });
        mission.Tap("Privacy Policy");
        Assert.Single(pages.Opened);
        Assert.Contains(mission.Game.Log.Errors, e => e.Contains("is not a host name", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTimerOfThisTimedMissionKeepsClearOfThePauseButtonTheTargetBarAndTheRestOfTheDisplay() =>
        MissionPlay.AssertApart("Timer", MissionHud.PauseButtonName, "Target Bar", "Health Bar", "Objectives", "MiniMap", "Compass");

    private static RectTransform Menu() => MissionPlay.Find(MissionHud.PauseMenuName)!.GetBehaviour<RectTransform>()!;

    private static string TimeShown() => MissionPlay.FindUnder(MissionPlay.Find("Timer")!, "Time")!.GetBehaviour<TextLabel>()!.Text;

    /// <summary>
    /// Leaves the menu at exactly full scale, because a tap on the pause button during the opening
    /// is ignored. Twenty frames must cover the whole animation.
    /// </summary>
    private void OpenMenu()
    {
        mission.Tap(MissionHud.PauseButtonName);
        mission.Frames(20);
        Assert.Equal(Vector3.One, Menu().LocalScale);
    }
}
