namespace EmberWings.Engine;

/// <summary>
/// One synthesised voice: a waveform sweeping exponentially from <see cref="StartFrequency"/> to
/// <see cref="EndFrequency"/> over its duration, shaped by an envelope and an optional tremolo.
/// </summary>
public readonly record struct Tone(Waveform Waveform, float StartFrequency, float EndFrequency, float Duration, Envelope Envelope, float Volume = 1f)
{
    /// <summary>A tone that keeps one pitch.</summary>
    public static Tone Steady(Waveform waveform, float frequency, float duration, Envelope envelope, float volume = 1f) =>
        new(waveform, frequency, frequency, duration, envelope, volume);

    /// <summary>Loudness wobble per second; 0 for none.</summary>
    public float TremoloFrequency { get; init; }

    /// <summary>How deep the wobble goes, 0..1.</summary>
    public float TremoloDepth { get; init; }
}
