/*
 * Checks the mixer by pulling samples from it by hand, with no audio device. A test creates voices
 * on an AudioMixer, gives them clips and calls Play, then Mix fills a buffer and moves playback on
 * by that many samples. Time therefore passes only when Mix is called, which lets results be
 * stated to the sample. Most clips are constant tones, so the expected output is simply level
 * times volume, summed over the voices.
 */
using EmberWings.Engine;

namespace Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private const int Rate = 44100;

    // A steady half-level tone, so any output at all is easy to see.
    private static AudioClip Constant(int samples, float level = 0.5f) =>
        new("constant", Enumerable.Repeat(level, samples).ToArray(), Rate);

    [Fact]
    public void PlayingVoiceIsHeardAndRecorded()
    {
        var mixer = new AudioMixer(Rate);
        var voice = mixer.CreateVoice();
        voice.Clip = Constant(1000);
        voice.Volume = 0.5f;
        voice.Pitch = 1.1f;

        voice.Play();
        var buffer = new float[256];
        mixer.Mix(buffer);

        Assert.True(voice.IsPlaying);
        // Level 0.5 times volume 0.5 is 0.25; pitch changes the speed but not the level of a
        // constant tone.
        Assert.All(buffer, s => Assert.Equal(0.25f, s, 5));
        Assert.Equal([new AudioPlayEvent("constant", 0.5f, 1.1f, false, 0.0)], mixer.PlayLog);
    }

    [Theory]
    [InlineData(1f, 1000)]
    [InlineData(2f, 500)]
    [InlineData(0.5f, 2000)]
    public void PitchChangesHowLongAClipLasts(float pitch, int expectedSamples)
    {
        var mixer = new AudioMixer(Rate);
        var voice = mixer.CreateVoice();
        voice.Clip = Constant(1000);
        voice.Pitch = pitch;
        voice.Play();

        var heard = 0;
        // Mixing one sample at a time shows exactly when the voice ends. The limit of 3000 keeps
        // the loop finite if it never does.
        var buffer = new float[1];
        for (var i = 0; i < 3000 && voice.IsPlaying; i++)
        {
            mixer.Mix(buffer);
            heard += buffer[0] > 0f ? 1 : 0;
        }

        Assert.False(voice.IsPlaying);
        Assert.Equal(expectedSamples, heard);
    }

    [Fact]
    public void LoopingVoiceWrapsAndKeepsPlaying()
    {
        var mixer = new AudioMixer(Rate);
        var voice = mixer.CreateVoice();
        voice.Clip = Constant(100);
        voice.Loop = true;
        voice.Play();

        var buffer = new float[350];
        mixer.Mix(buffer);

        Assert.True(voice.IsPlaying);
        Assert.All(buffer, s => Assert.Equal(0.5f, s, 5));
        // 350 samples are three full passes of 100 and half of a fourth.
        Assert.Equal(50f / Rate, voice.Time, 6);
    }

    [Fact]
    public void LoopedDroneAtAnyPitchPlaysOnWithoutAClick()
    {
        var drone = GameSounds.CreateEngineDrone();
        var largestInClip = LargestStep(drone.Samples);
        var mixer = new AudioMixer(Rate);
        var voice = mixer.CreateVoice();
        voice.Clip = drone;
        voice.Loop = true;
        voice.Pitch = 1.13f;
        voice.Play();

        // Two seconds at pitch 1.13 run through the one-second drone more than twice, so the
        // output crosses the loop point.
        var output = new float[Rate * 2];
        mixer.Mix(output);

        Assert.True(voice.IsPlaying);
        // Each output sample moves 1.13 source samples on, so neighbouring values may differ by
        // that much more than in the clip. The small extra allows for rounding; a larger jump
        // means the wrap is audible.
        Assert.True(LargestStep(output) <= (largestInClip * 1.13f) + 1e-4f, "a click at the loop point");
    }

    [Fact]
    public void GlobalPauseSilencesAndHoldsEveryVoiceUntilResumed()
    {
        var mixer = new AudioMixer(Rate);
        var first = mixer.CreateVoice();
        var second = mixer.CreateVoice();
        first.Clip = Constant(1000);
        second.Clip = Constant(1000, 0.25f);
        first.Play();
        var buffer = new float[100];
        mixer.Mix(buffer);

        mixer.Pause();
        // A voice started during the pause must wait at time 0 and join when the mixer resumes.
        second.Play();
        mixer.Mix(buffer);
        mixer.Mix(buffer);

        Assert.All(buffer, s => Assert.Equal(0f, s));
        Assert.Equal(100f / Rate, first.Time, 6);
        Assert.Equal(0f, second.Time);

        mixer.Resume();
        mixer.Mix(buffer);

        // Both voices now sound, 0.5 + 0.25, and the first carries on from sample 100.
        Assert.All(buffer, s => Assert.Equal(0.75f, s, 5));
        Assert.Equal(200f / Rate, first.Time, 6);
    }

    [Fact]
    public void MasterSwitchSilencesWhileSoundsRunOn()
    {
        var mixer = new AudioMixer(Rate) { SoundOn = false };
        var voice = mixer.CreateVoice();
        voice.Clip = Constant(1000);
        voice.Play();
        var buffer = new float[100];

        mixer.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        // Unlike Pause, switching the sound off lets the time run, so sounds do not pile up or
        // resume late.
        Assert.Equal(100f / Rate, voice.Time, 6);

        mixer.SoundOn = true;
        mixer.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0.5f, s, 5));
    }

    [Fact]
    public void LoudMixIsClippedToFullScale()
    {
        var mixer = new AudioMixer(Rate);
        for (var i = 0; i < 3; i++)
        {
            var voice = mixer.CreateVoice();
            voice.Clip = Constant(100, 0.9f);
            voice.Play();
        }

        var buffer = new float[50];
        mixer.Mix(buffer);

        // Three voices at 0.9 sum to 2.7, which must be limited to 1.
        Assert.All(buffer, s => Assert.Equal(1f, s));
    }

    [Fact]
    public void StopAndReleaseEndPlayback()
    {
        var mixer = new AudioMixer(Rate);
        var voice = mixer.CreateVoice();
        voice.Clip = Constant(1000);
        voice.Play();

        voice.Stop();
        Assert.False(voice.IsPlaying);
        // Stop rewinds as well as silencing.
        Assert.Equal(0f, voice.Time);

        voice.Play();
        mixer.Release(voice);
        // Releasing a voice twice must be harmless, but playing it afterwards throws.
        mixer.Release(voice);
        var buffer = new float[10];
        mixer.Mix(buffer);

        Assert.Equal(0, mixer.VoiceCount);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        Assert.Throws<InvalidOperationException>(voice.Play);
    }

    [Fact]
    public void VoiceWithoutAClipStaysSilentAndUnrecorded()
    {
        // The capture has to be open before Play, which logs the warning.
        using var log = new LogCapture();
        var mixer = new AudioMixer(Rate);
        var voice = mixer.CreateVoice();

        voice.Play();

        Assert.False(voice.IsPlaying);
        Assert.Empty(mixer.PlayLog);
        Assert.True(log.Has(LogLevel.Warning, "without a clip"));
    }

    [Fact]
    public void MixingAllocatesNothingOnceWarm()
    {
        var mixer = new AudioMixer(Rate);
        var clips = GameSounds.CreateAll();
        foreach (var clip in clips)
        {
            var voice = mixer.CreateVoice();
            voice.Clip = clip;
            // Only the drone loops. The measured 200 buffers cover about 2.3 s, longer than any
            // other clip lasts, so voices ending and the drone wrapping are both included in the
            // check.
            voice.Loop = clip.Name == GameSounds.EngineDrone;
            voice.Pitch = 1.3f;
            voice.Play();
        }

        var buffer = new float[512];
        mixer.Mix(buffer);

        Allocations.AssertNone(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                mixer.Mix(buffer);
            }
        });
    }

    /// <summary>
    /// Returns the greatest jump between neighbouring samples, which is how a click shows up. Fewer
    /// than two samples give 0.
    /// </summary>
    private static float LargestStep(ReadOnlySpan<float> samples)
    {
        var largest = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        }

        return largest;
    }
}
