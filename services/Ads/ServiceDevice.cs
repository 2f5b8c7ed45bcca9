using EmberWings.Engine;

namespace Korin.Services;

/// <summary>
/// What the services ask of the device: its density and screen height, its platform, and the screen
/// orientation. A run reads the engine's device facts; tests put in their own.
/// </summary>
public class ServiceDevice
{
    /// <summary>The density assumed when the platform reports none.</summary>
    public const float FallbackDpi = 128f;

    [ThreadStatic]
    private static ServiceDevice? current;

    /// <summary>The device of this thread's engine host.</summary>
    public static ServiceDevice Current
    {
        get => current ??= new ServiceDevice();
        set => current = value;
    }

    /// <summary>Dots per inch, never 0: <see cref="FallbackDpi"/> where the platform does not know.</summary>
    public virtual float Dpi => Platform.Device.Dpi is var dpi && float.IsFinite(dpi) && dpi > 0f ? dpi : FallbackDpi;

    /// <summary>The screen height in pixels; before the platform has reported one, the interface's screen.</summary>
    public virtual int ScreenHeight => Platform.Device.ScreenHeight is > 0 and var height ? height : (int)EventSystem.Current.ScreenSize.Y;

    public virtual bool IsAndroid => Platform.Device.Platform == DevicePlatform.Android;

    public virtual bool IsIOS => Platform.Device.Platform == DevicePlatform.IOS;

    /// <summary>Times the portrait orientation was asked for; a desktop window has no orientation to turn.</summary>
    public int PortraitRequests { get; private set; }

    public virtual void SetOrientationPortrait() => PortraitRequests++;
}
