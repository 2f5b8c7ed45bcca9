namespace EmberWings.Engine;

/// <summary>Short vibrations of the device.</summary>
public interface IHaptics
{
    bool IsSupported { get; }

    void Play(HapticImpact impact);
}
