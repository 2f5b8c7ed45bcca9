namespace EmberWings.Engine;

/// <summary>Keeps every impact it was asked to play, whether or not it claims support.</summary>
public sealed class RecordingHaptics : IHaptics
{
    public bool IsSupported { get; set; } = true;

    public List<HapticImpact> Played { get; } = [];

    public void Play(HapticImpact impact) => Played.Add(impact);
}
