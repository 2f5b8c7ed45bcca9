using EmberWings.Engine;
using Game.Save;
using Korin.Save;

namespace Game.Sound;

/// <summary>Short vibrations, played only where the device has them, not on Android, and while the player's switch is on.</summary>
public static class VibrationManager
{
    public static bool PlayHaptic =>
        Platform.Haptics.IsSupported && Platform.Device.Platform != DevicePlatform.Android && SaveUtils.Load<PlayerData>().vibrationOn;

    public static void PlayLightImpact() => Play(HapticImpact.Light);

    public static void PlayMediumImpact() => Play(HapticImpact.Medium);

    public static void PlayHeavyImpact() => Play(HapticImpact.Heavy);

    private static void Play(HapticImpact impact)
    {
        if (PlayHaptic)
        {
            Platform.Haptics.Play(impact);
        }
    }
}
