/*
 * Checks sound synthesis from single tones up to finished clips: frequency, envelope, placement in
 * a buffer, length, scaling and seeded noise. Most tests add a Tone to a SoundBuilder and call
 * Build, which scales the result to the requested peak and yields an AudioClip. Frequencies are
 * measured by counting upward zero crossings, one per cycle.
 */
using EmberWings.Engine;

namespace Engine.Tests.Audio;

public sealed class SynthesizerTests
{
    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 220f)]
    [InlineData(Waveform.Saw, 100f)]
    [InlineData(Waveform.Triangle, 330f)]
    public void SteadyToneHasItsFrequency(Waveform waveform, float frequency)
    {
        var clip = new SoundBuilder(1f, 1).Add(Tone.Steady(waveform, frequency, 1f, Envelope.Flat)).Build("tone", 1f);

        // The clip lasts one second, so the count is the frequency in hertz; the margin of 2
        // covers cycles cut at either end.
        Assert.InRange(RisingCrossings(clip.Samples), frequency - 2, frequency + 2);
    }

    [Fact]
    public void SweepEndsAtItsEndFrequency()
    {
        var clip = new SoundBuilder(1f, 1).Add(new Tone(Waveform.Sine, 200f, 800f, 1f, Envelope.Flat)).Build("sweep", 1f);
        var samples = clip.Samples;

        // A tenth is 4410 samples, or 0.1 s, so ten times the count is the mean frequency: 190 to
        // 230 Hz at the start and 740 to 800 Hz at the end.
        var firstTenth = RisingCrossings(samples[..4410]);
        var lastTenth = RisingCrossings(samples[^4410..]);

        Assert.InRange(firstTenth, 19, 23);
        Assert.InRange(lastTenth, 74, 80);
    }

    [Theory]
    [InlineData(0.00f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.10f, 1f)]
    [InlineData(0.20f, 0.75f)]
    [InlineData(0.50f, 0.5f)]
    [InlineData(0.90f, 0.25f)]
    [InlineData(1.00f, 0f)]
    [InlineData(-0.1f, 0f)]
    public void EnvelopeRisesDecaysSustainsAndReleases(float t, float expected)
    {
        // The level peaks at 0.1 s, falls to 0.5 by 0.3 s and holds until release starts at 0.8 s.
        // At 0.2 s it is halfway through the decay, 0.75; at 0.9 s halfway through the release,
        // 0.25.
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);

        Assert.Equal(expected, envelope.LevelAt(t, duration: 1f), 4);
    }

    [Fact]
    public void ToneLongerThanItsBufferIsCut()
    {
        var buffer = new float[100];
        uint noise = 1;

        // The tone starts at sample 90, so only ten samples fit and the rest must be dropped
        // without writing past the end. Half a cycle at 100 Hz is about 220 samples, so those ten
        // are all +1.
        Synthesizer.AddTone(buffer, Tone.Steady(Waveform.Square, 100f, 1f, Envelope.Flat), 44100, 90, ref noise);

        Assert.All(buffer[..90], s => Assert.Equal(0f, s));
        Assert.All(buffer[90..], s => Assert.Equal(1f, s));
    }

    [Theory]
    [InlineData(0.12f, 44100, 5292)]
    [InlineData(1f, 22050, 22050)]
    [InlineData(0.00005f, 44100, 2)] // 2.2 samples
    [InlineData(0.00006f, 44100, 3)] // 2.6 samples
    public void ASoundIsItsLengthInWholeSamples(float seconds, int rate, int samples)
    {
        // Lengths round to the nearest sample; truncating would turn 2.6 into 2. With no tone
        // added, the scaling must also cope with silence.
        var clip = new SoundBuilder(seconds, 1, rate).Build("s", 1f);

        Assert.Equal((samples, rate), (clip.SampleCount, clip.SampleRate));
    }

    [Theory]
    [InlineData(0.25f, 0.8f)]
    [InlineData(1f, 0.3f)]
    public void BuildScalesTheLoudestSampleToThePeakAndKeepsTheShape(float amplitude, float peak)
    {
        // A square wave of 100 Hz at 44100 Hz: every sample is +amplitude or -amplitude.
        var clip = new SoundBuilder(0.05f, 1).Add(Tone.Steady(Waveform.Square, 100f, 0.05f, Envelope.Flat, amplitude)).Build("square", peak);

        // The gain works both ways: 0.25 is raised to 0.8 and 1 is lowered to 0.3, with the sign
        // of each sample kept.
        Assert.All(clip.Samples.ToArray(), s => Assert.Equal(peak, MathF.Abs(s), 5));
        Assert.Equal(peak, clip.Samples.ToArray().Max(), 5);
        Assert.Equal(-peak, clip.Samples.ToArray().Min(), 5);
    }

    [Fact]
    public void NoiseIsSeeded()
    {
        // Each call uses a fresh builder, so equal results depend on the seed alone and not on
        // noise state left from an earlier clip.
        AudioClip Make(uint seed) => new SoundBuilder(0.1f, seed).Add(Tone.Steady(Waveform.Noise, 44100f, 0.1f, Envelope.Flat)).Build("n", 1f);

        Assert.True(Make(3).Samples.SequenceEqual(Make(3).Samples));
        Assert.False(Make(3).Samples.SequenceEqual(Make(4).Samples));
    }

    [Fact]
    public void ClipRefusesSamplesThatAreNotNumbers() =>
        Assert.Throws<ArgumentException>(() => new AudioClip("bad", [0f, float.NaN]));

    /// <summary>
    /// Counts steps from below zero to zero or above. A clip that starts at zero does not count its
    /// first sample, and a touch of zero from above is ignored.
    /// </summary>
    private static int RisingCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                count++;
            }
        }

        return count;
    }
}
