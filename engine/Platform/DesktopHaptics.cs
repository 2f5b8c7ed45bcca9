namespace EmberWings.Engine;

/// <summary>A desktop cannot vibrate: it says so and logs what it was asked to play.</summary>
public sealed class DesktopHaptics : IHaptics
{
    public bool IsSupported => false;

    public void Play(HapticImpact impact) => Log.Info($"[Platform] haptic {impact} impact asked for; the desktop has none");
}
