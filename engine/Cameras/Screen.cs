namespace EmberWings.Engine;

/// <summary>
/// The size and density of the screen the game is shown on, for the engine host of this thread. The window
/// backend sets them from the real window; headless runs keep a portrait phone-sized default.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Width in pixels.</summary>
    public static int Width
    {
        get => State.Width;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            State.Width = value;
        }
    }

    /// <summary>Height in pixels.</summary>
    public static int Height
    {
        get => State.Height;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            State.Height = value;
        }
    }

    /// <summary>Dots per inch; 0 when the platform does not say.</summary>
    public static float Dpi
    {
        get => State.Dpi;
        set => State.Dpi = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    internal static ScreenState For(EngineHost host) => HostLocal<ScreenState>.Get(host, static _ => new ScreenState());

    private static ScreenState State => For(EngineHost.Current);
}
