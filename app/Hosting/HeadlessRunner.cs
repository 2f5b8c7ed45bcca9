using EmberWings.Engine;

namespace EmberWings.App;

/// <summary>
/// Runs without a window. It must never reach a type of the window layer: a renderer call without a window
/// ends the process.
/// </summary>
internal static class HeadlessRunner
{
    // The window's default pace, so a headless run of N frames covers the same game time as a windowed one.
    private const float FrameSeconds = 1f / 60f;

    public static int Run(AppOptions options, string dataDirectory)
    {
        var frames = options.Frames ?? 1;
        var scene = GameStart.SceneName(options);
        Log.Info($"[Headless] scene {scene}, seed {options.Seed}, data in {dataDirectory}");
        using var headless = new HeadlessHost();
        // Before the boot reads the player's record, so a stop at any moment after that still saves it.
        using var signals = GameStart.ListenForStopSignals(headless.Engine);
        GameStart.Prepare(headless.Engine, options, dataDirectory);
        GameStart.OpenFirstScene(headless.Engine, scene);
        var ran = headless.Run(frames, FrameSeconds);
        // The run is over either way; the auto-save hears it as the application quitting.
        headless.Engine.NotifyQuit();
        Log.Info($"[Headless] ran {ran} frames");
        return 0;
    }
}
