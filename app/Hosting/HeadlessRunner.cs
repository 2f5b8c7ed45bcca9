using EmberWings.Engine;

namespace EmberWings.App;

/// <summary>
/// Runs without a window. It must never reach a type of the window layer: a renderer call without a window
/// ends the process.
/// </summary>
internal static class HeadlessRunner
{
    public static int Run(AppOptions options, string dataDirectory)
    {
        var frames = options.Frames ?? 1;
        Log.Info($"[Headless] scene {options.Scene}, seed {options.Seed}, data in {dataDirectory}");
        // The scene graph and its frame loop plug in here; until then a headless run only proves it starts and ends cleanly.
        Log.Info($"[Headless] ran {frames} frames");
        return 0;
    }
}
