/*
 * Exercises sound sources on scene objects against the mixer that belongs to their host. Each test
 * makes its own HeadlessHost first, because scene objects and the static AudioOutput calls work
 * against the current host. Frames advance through host.Run, while the tests that need sound to
 * progress pull it by calling Mix with a buffer. Results are read back from the play log, the
 * mixed samples and the voice count.
 */
using EmberWings.Engine;

namespace Engine.Tests.Behaviours;

public sealed class AudioSourceTests
{
    private static AudioClip Clip(string name) => new(name, new float[4410]);

    [Fact]
    public void ASourcePlaysOnEveryEnableAndStopsWhenDisabled()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Coin sound");
        // The object is inactive during setup; otherwise adding the source would enable it before
        // its clip and PlayOnEnable were set.
        obj.SetActive(false);
        var source = obj.AddBehaviour<AudioSource>();
        source.Clip = Clip("coin");
        source.Pitch = 1.5f;
        source.PlayOnEnable = true;

        obj.SetActive(true);
        Assert.True(source.IsPlaying);
        obj.SetActive(false);
        Assert.False(source.IsPlaying);
        obj.SetActive(true);

        var log = AudioOutput.Of(host.Engine).PlayLog;
        Assert.Equal(2, log.Count);
        Assert.All(log, e => Assert.Equal(("coin", 1.5f), (e.ClipName, e.Pitch)));
    }

    /// <summary>
    /// Each buffer takes half of the 882 samples at pitch 1. Two of them use exactly 882 and the
    /// source still counts as playing; at pitch 2 the second buffer needs 882 more, so the clip
    /// runs out.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(2f, false)]
    public void APitchChangeAppliesToTheSoundAlreadyPlaying(float pitch, bool stillPlaying)
    {
        using var host = new HeadlessHost();
        var source = new SceneObject("Engine").AddBehaviour<AudioSource>();
        source.Clip = new AudioClip("drone", new float[882]);
        source.Play();
        var mixer = AudioOutput.Of(host.Engine);
        var buffer = new float[441];

        // Half the clip at normal speed; the other half lasts the second buffer only at normal speed.
        mixer.Mix(buffer);
        source.Pitch = pitch;
        mixer.Mix(buffer);

        Assert.Equal(stillPlaying, source.IsPlaying);
    }

    [Fact]
    public void AGlobalPauseSilencesEverythingAndResumeCarriesOn()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("A").AddBehaviour<AudioSource>();
        var b = new SceneObject("B").AddBehaviour<AudioSource>();
        a.Clip = new AudioClip("a", Enumerable.Repeat(0.25f, 44100).ToArray());
        b.Clip = new AudioClip("b", Enumerable.Repeat(0.25f, 44100).ToArray());
        a.Play();
        b.Play();
        var buffer = new float[64];

        AudioOutput.Pause();
        AudioOutput.Mixer.Mix(buffer);
        Assert.True(AudioOutput.IsPaused);
        Assert.All(buffer, s => Assert.Equal(0f, s));

        AudioOutput.Resume();
        AudioOutput.Mixer.Mix(buffer);
        // The two voices add up, 0.25 + 0.25 = 0.5, and 44100 samples far outlast these 64-sample
        // buffers.
        Assert.All(buffer, s => Assert.Equal(0.5f, s, 5));
        Assert.True(a.IsPlaying && b.IsPlaying);
    }

    [Fact]
    public void ADestroyedSourceGivesItsVoiceBack()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Shot");
        var source = obj.AddBehaviour<AudioSource>();
        source.Clip = Clip("shot");
        source.Play();
        host.Run(1, 0.02f);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, AudioOutput.Of(host.Engine).VoiceCount);

        obj.Destroy();
        // Destruction is carried out during a frame, so the voice is counted only after one more
        // run.
        host.Run(1, 0.02f);

        Assert.Equal(0, AudioOutput.Of(host.Engine).VoiceCount);
    }
}
