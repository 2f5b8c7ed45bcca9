namespace Korin.Save;

/// <summary>
/// What the save library needs to know of the running application. The host sets these at start-up until
/// the engine's application object can supply them directly.
/// </summary>
public static class SaveEnvironment
{
    /// <summary>
    /// True while developing: every save then goes to slot 0 and is indented for reading, so a developer
    /// always finds the current state in one readable file.
    /// </summary>
    public static bool IsDevelopment { get; set; }

    /// <summary>The version string stamped into every save.</summary>
    public static string ApplicationVersion { get; set; } = "";
}
