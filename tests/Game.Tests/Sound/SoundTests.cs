/*
 * Exercises the sound and haptics code at several depths: plain function calls, one hand-built
 * object, and a whole level run for a second. Each test case gets its own GameHost, which supplies
 * the engine and save data and is torn down in Dispose. The haptics test swaps recording fakes
 * into the static Platform before calling VibrationManager, then reads back what was played.
 */
using EmberWings.Engine;
using Game.Missions.Common;
using Game.Player;
using Game.Save;
using Game.Sound;
using Game.Tests.Support;
using Korin.Ecs;
using Korin.Save;

namespace Game.Tests.Sound;

/// <summary>The engine's pitch by speed, the presets of a reused sound, the haptics' conditions and the music loop's seam.</summary>
public sealed class SoundTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The rows fit 0.9 + 0.2 × speed / cruise: 13 / 26 gives 1.0, and 39 / 26 gives 1.2, so the
    /// pitch is not capped at cruise speed. A cruise speed of zero yields the base 0.9 instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 26f, 0.9f)]
    [InlineData(13f, 26f, 1.0f)]
    [InlineData(26f, 26f, 1.1f)]
    [InlineData(39f, 26f, 1.2f)]
    [InlineData(30f, 0f, 0.9f)]
    public void TheEnginePitchRisesWithTheSpeedAndStaysLowWithoutACruiseSpeed(float speed, float cruise, float pitch) =>
        Assert.Equal(pitch, SoundSystem.EnginePitch(speed, cruise), 4);

    [Fact]
    public void TheEngineSoundFollowsThePlanesSpeedInFlight()
    {
        game.Host.LoadScene("Level01");
        game.Frames(60);
        var world = Scenes.FindBehaviour<LevelController>()!.world!;
        var sound = default(AudioSource);
        var expected = 0f;
        // The query hands its results out through the captured locals; if no plane matched, the
        // sound would stay null and the next assertion would fail.
        world.Q().For((ref PlayerFlyConfigurationComp fly) =>
        {
            sound = fly.flyingSound;
            expected = SoundSystem.EnginePitch(fly.currentSpeed, fly.defaultSpeed);
        });

        Assert.NotNull(sound);
        // The lower bound lies above the resting pitch of 0.9, so a plane that never got moving
        // fails here.
        Assert.InRange(sound!.Pitch, 0.95f, 1.25f);
        Assert.Equal(expected, sound.Pitch, 2);
    }

    [Fact]
    public void AReusedSoundGetsItsPresetsAppliedInOrderAndPlaysOnEveryEnable()
    {
        var clips = new[] { GameSounds.CreateHit(), GameSounds.CreateCoin(), GameSounds.CreateUIClick() };
        var obj = new SceneObject("Shot");
        var source = obj.AddBehaviour<AudioSource>();
        obj.AddBehaviour<RandomClipAudioSettingsMono>().clips = clips;
        var pitch = obj.AddBehaviour<RandomPitchAudioSettingsMono>();
        (pitch.minPitch, pitch.maxPitch) = (0.8f, 1.2f);
        // Switched off before the controller is added, so each pass of the loop below starts with
        // a real change from inactive to active.
        obj.SetActive(false);
        var controller = obj.AddBehaviour<AudioSourceController>();
        controller.audioSource = source;
        // Must come after both settings behaviours are added; the two expected entries are the
        // clip and the pitch preset.
        controller.UpdateSettings();
        Assert.Equal(2, controller.settings.Length);

        var mixer = AudioOutput.Mixer;
        // Empties the log so that the count after the loop covers just its 20 enables.
        mixer.ClearPlayLog();
        var heard = new HashSet<string>();
        for (var i = 0; i < 20; i++)
        {
            obj.SetActive(true);
            Assert.True(source.IsPlaying);
            Assert.InRange(source.Pitch, 0.8f, 1.2f);
            heard.Add(source.Clip!.Name);
            obj.SetActive(false);
        }

        Assert.Equal(20, mixer.PlayLog.Count);
        // Two of the three clips are enough, because random picks need not reach them all.
        Assert.True(heard.Count >= 2, "the clip changes between uses");
    }

    /// <summary>
    /// The first row meets every condition. The others fail through the switch, through Android,
    /// and through missing device support.
    /// </summary>
    [Theory]
    [InlineData(true, DevicePlatform.IOS, true, true)]
    [InlineData(true, DevicePlatform.IOS, false, false)]
    [InlineData(true, DevicePlatform.Android, true, false)]
    [InlineData(false, DevicePlatform.Desktop, true, false)]
    public void HapticsPlayOnlyOnADeviceWithThemNotOnAndroidAndWhileTheSwitchIsOn(bool supported, DevicePlatform platform, bool vibrationOn, bool plays)
    {
        var haptics = new RecordingHaptics { IsSupported = supported };
        Platform.Haptics = haptics;
        Platform.Device = new RecordingDeviceInfo { Platform = platform };
        // Changed on the loaded record without an explicit save, so the test relies on
        // VibrationManager seeing that same record.
        SaveUtils.Load<PlayerData>().vibrationOn = vibrationOn;

        VibrationManager.PlayHeavyImpact();
        VibrationManager.PlayLightImpact();

        Assert.Equal(plays, VibrationManager.PlayHaptic);
        Assert.Equal(plays ? [HapticImpact.Heavy, HapticImpact.Light] : [], haptics.Played);
    }

    [Fact]
    public void TheMusicIsALoopThatEndsWhereItBegins()
    {
        var samples = MusicLoop.Clip.Samples;
        Assert.Equal(8f, MusicLoop.Clip.Length, 2);
        // On repeat the last sample is followed directly by the first, so a large step between
        // them would be heard as a click.
        Assert.True(MathF.Abs(samples[^1] - samples[0]) < 0.05f, $"the seam jumps from {samples[^1]} to {samples[0]}");
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        // The lower bound rejects a nearly silent loop, the upper one samples beyond full scale.
        Assert.InRange(peak, 0.3f, 1f);
    }
}
