namespace EmberWings.Engine;

/// <summary>Application facts and the quit request, for the engine host of this thread.</summary>
public static class Application
{
    /// <summary>The game's version string, set by the host at start.</summary>
    public static string Version
    {
        get => EngineHost.Current.ApplicationVersion;
        set => EngineHost.Current.ApplicationVersion = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>True when running in the development environment (a run option) rather than as a player's build.</summary>
    public static bool IsDevelopment
    {
        get => EngineHost.Current.IsDevelopment;
        set => EngineHost.Current.IsDevelopment = value;
    }

    public static bool IsQuitRequested => EngineHost.Current.IsQuitRequested;

    /// <summary>Asks the host to end the run after the current frame; the quit notifications follow.</summary>
    public static void Quit() => EngineHost.Current.IsQuitRequested = true;
}
