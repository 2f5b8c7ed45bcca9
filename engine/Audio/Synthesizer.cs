namespace EmberWings.Engine;

/// <summary>The building blocks of the game's sounds: oscillators, filtering, mixing and levels, all in place.</summary>
public static class Synthesizer
{
    /// <summary>One oscillator sample at phase in cycles [0, 1); noise is handled by the caller's generator.</summary>
    public static float Oscillate(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => (2f * phase) - 1f,
        Waveform.Triangle => phase < 0.5f ? (4f * phase) - 1f : 3f - (4f * phase),
        _ => 0f,
    };

    /// <summary>
    /// Adds <paramref name="tone"/> into <paramref name="target"/> starting at sample <paramref name="offset"/>;
    /// whatever would fall past the end is cut.
    /// </summary>
    public static void AddTone(Span<float> target, in Tone tone, int sampleRate, int offset, ref uint noiseState)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (!(tone.Duration > 0f) || !(tone.StartFrequency > 0f) || !(tone.EndFrequency > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(tone), tone, "A tone needs a positive duration and frequencies.");
        }

        var length = (int)MathF.Round(tone.Duration * sampleRate);
        var end = System.Math.Min(target.Length, offset + length);
        var ratio = tone.EndFrequency / tone.StartFrequency;
        var phase = 0.0;
        var held = NextNoise(ref noiseState);
        for (var i = System.Math.Max(0, offset); i < end; i++)
        {
            var t = (float)(i - offset) / sampleRate;
            var frequency = tone.StartFrequency * MathF.Pow(ratio, t / tone.Duration);
            float value;
            if (tone.Waveform == Waveform.Noise)
            {
                value = held;
            }
            else
            {
                value = Oscillate(tone.Waveform, (float)phase);
            }

            var level = tone.Envelope.LevelAt(t, tone.Duration) * tone.Volume;
            if (tone.TremoloFrequency > 0f)
            {
                level *= 1f - (tone.TremoloDepth * 0.5f * (1f - MathF.Cos(2f * MathF.PI * tone.TremoloFrequency * t)));
            }

            target[i] += value * level;

            // Phase is kept in double so long loops stay exact to the sample.
            phase += frequency / sampleRate;
            if (phase >= 1.0)
            {
                phase -= System.Math.Floor(phase);
                held = NextNoise(ref noiseState);
            }
            else if (tone.Waveform == Waveform.Noise && frequency * 2f >= sampleRate)
            {
                held = NextNoise(ref noiseState);
            }
        }
    }

    /// <summary>
    /// A one-pole low-pass filter in place. With <paramref name="wrap"/> the filter first runs over the clip once
    /// to settle, so a looping clip's end flows into its start without a click.
    /// </summary>
    public static void LowPass(Span<float> samples, float cutoffHz, int sampleRate, bool wrap = false)
    {
        if (samples.IsEmpty || !(cutoffHz > 0f))
        {
            return;
        }

        var alpha = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);
        var state = 0f;
        if (wrap)
        {
            foreach (var s in samples)
            {
                state += alpha * (s - state);
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            state += alpha * (samples[i] - state);
            samples[i] = state;
        }
    }

    /// <summary>Adds source times gain into target, sample by sample, over their common length.</summary>
    public static void Mix(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        var n = System.Math.Min(target.Length, source.Length);
        for (var i = 0; i < n; i++)
        {
            target[i] += source[i] * gain;
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    /// <summary>Scales so the loudest sample is exactly <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        var current = Peak(samples);
        if (current <= 0f)
        {
            return;
        }

        var gain = peak / current;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Next value of a xorshift generator, in [-1, 1); the state must not be 0.</summary>
    public static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return ((state >> 8) * (2f / 16777216f)) - 1f;
    }
}
