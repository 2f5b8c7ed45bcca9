namespace EmberWings.Engine;

/// <summary>
/// One playback slot of an <see cref="AudioMixer"/>: a clip with volume, pitch and loop. An audio source keeps
/// one voice for its whole life and plays, stops and re-plays it.
/// </summary>
public sealed class AudioVoice
{
    private const float MaxPitch = 3f;

    private float volume = 1f;
    private float pitch = 1f;

    // Position in clip samples; fractional because pitch resamples.
    private double position;

    internal AudioVoice(AudioMixer mixer) => Mixer = mixer;

    public AudioMixer Mixer { get; }

    public AudioClip? Clip { get; set; }

    /// <summary>Loudness 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = ClampVolume(value);
    }

    /// <summary>Playback speed: 2 is an octave up and half as long. Kept in 0..3; 0 holds the sound still.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = ClampPitch(value);
    }

    /// <summary>The volume a voice would keep for a value: 0..1, NaN silent. Sources hold theirs by the same rule.</summary>
    internal static float ClampVolume(float value) => float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f);

    /// <summary>The pitch a voice would keep for a value: 0..3, NaN at normal speed.</summary>
    internal static float ClampPitch(float value) => float.IsNaN(value) ? 1f : System.Math.Clamp(value, 0f, MaxPitch);

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    internal bool IsReleased { get; set; }

    /// <summary>Seconds into the clip; setting it seeks (wrapping for a looping voice).</summary>
    public float Time
    {
        get => Clip is null ? 0f : (float)(position / Clip.SampleRate);
        set
        {
            if (Clip is null || !float.IsFinite(value))
            {
                position = 0;
                return;
            }

            position = System.Math.Max(0.0, (double)value * Clip.SampleRate);
            if (position >= Clip.SampleCount)
            {
                position = Loop && Clip.SampleCount > 0 ? position % Clip.SampleCount : Clip.SampleCount;
            }
        }
    }

    /// <summary>Starts the clip from its beginning; a voice without a clip stays silent.</summary>
    public void Play()
    {
        if (IsReleased)
        {
            throw new InvalidOperationException("This voice was released from its mixer.");
        }

        if (Clip is null)
        {
            Log.Warning("Audio voice asked to play without a clip");
            return;
        }

        position = 0;
        IsPlaying = true;
        Mixer.RecordPlay(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        position = 0;
    }

    /// <summary>Adds this voice into the output at gain (0 just advances it) and advances it by the samples used.</summary>
    internal void Render(Span<float> output, int outputRate, float gain)
    {
        var clip = Clip;
        if (clip is null || clip.SampleCount == 0)
        {
            IsPlaying = false;
            return;
        }

        var samples = clip.Samples;
        var length = samples.Length;
        var step = (double)pitch * clip.SampleRate / outputRate;
        var level = gain * volume;
        var pos = position;
        for (var i = 0; i < output.Length; i++)
        {
            if (pos >= length)
            {
                if (!Loop)
                {
                    IsPlaying = false;
                    position = 0;
                    return;
                }

                pos %= length;
            }

            var i0 = (int)pos;
            var next = i0 + 1;
            // Interpolating toward the first sample across the loop point keeps a seamless loop seamless.
            var s1 = next < length ? samples[next] : (Loop ? samples[0] : samples[i0]);
            var frac = (float)(pos - i0);
            output[i] += (samples[i0] + ((s1 - samples[i0]) * frac)) * level;
            pos += step;
        }

        position = pos;
    }
}
