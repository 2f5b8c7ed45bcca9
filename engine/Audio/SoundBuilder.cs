namespace EmberWings.Engine;

/// <summary>Lays tones onto a fixed-length buffer, filters it and turns it into an <see cref="AudioClip"/>.</summary>
public sealed class SoundBuilder
{
    private readonly float[] samples;
    private readonly int sampleRate;
    private uint noiseState;

    /// <param name="seed">Seeds the noise, so one recipe always gives the same samples.</param>
    public SoundBuilder(float duration, uint seed, int sampleRate = AudioClip.DefaultSampleRate)
    {
        if (!(duration > 0f) || float.IsInfinity(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A sound needs a positive length.");
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.sampleRate = sampleRate;
        samples = new float[(int)MathF.Round(duration * sampleRate)];
        noiseState = seed == 0 ? 0x2545F491u : seed;
    }

    public int SampleCount => samples.Length;

    /// <summary>Adds a tone beginning <paramref name="start"/> seconds in.</summary>
    public SoundBuilder Add(in Tone tone, float start = 0f)
    {
        Synthesizer.AddTone(samples, tone, sampleRate, (int)MathF.Round(start * sampleRate), ref noiseState);
        return this;
    }

    public SoundBuilder LowPass(float cutoffHz, bool wrap = false)
    {
        Synthesizer.LowPass(samples, cutoffHz, sampleRate, wrap);
        return this;
    }

    /// <summary>The finished clip with its loudest sample at <paramref name="peak"/>.</summary>
    public AudioClip Build(string name, float peak)
    {
        if (!(peak > 0f && peak <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(peak), peak, "The peak level is in (0, 1].");
        }

        var copy = (float[])samples.Clone();
        Synthesizer.Normalize(copy, peak);
        return new AudioClip(name, copy, sampleRate);
    }
}
