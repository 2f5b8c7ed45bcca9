namespace EmberWings.Engine;

/// <summary>
/// The run-wide drawing quality of one engine host: its quality level's settings, the settings in force, and the
/// name of the graphics device drawing them. It lives as long as the host, so a quality lowered in one mission
/// stays lowered in the next scene.
/// </summary>
public sealed class Quality
{
    /// <summary>What the device is called before a window reports its own, and for the whole of a headless run.</summary>
    public const string HeadlessDeviceName = "Headless";

    private QualitySettings active;
    private string graphicsDeviceName = HeadlessDeviceName;

    private Quality()
    {
        Level0 = new QualitySettings();
        active = Level0;
    }

    /// <summary>The settings of quality level 0, the only level: copy them to change the quality.</summary>
    public QualitySettings Level0 { get; }

    /// <summary>The settings the renderer draws by; making a copy active logs it.</summary>
    public QualitySettings Active
    {
        get => active;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            active = value;
            Log.Info($"[Quality] active: {value}");
        }
    }

    /// <summary>The graphics device's own name as the window reports it; <see cref="HeadlessDeviceName"/> without a window.</summary>
    public string GraphicsDeviceName
    {
        get => graphicsDeviceName;
        set => graphicsDeviceName = string.IsNullOrWhiteSpace(value) ? HeadlessDeviceName : value.Trim();
    }

    /// <summary>The quality of the engine host of this thread.</summary>
    public static Quality Current => Of(EngineHost.Current);

    public static Quality Of(EngineHost host) => HostFeature.Get(host, static _ => new Quality());
}
