using System.Diagnostics;
using EmberWings.Engine;
using EmberWings.Engine.Raylib;

namespace EmberWings.App;

/// <summary>Runs the game in a window; the only part of the executable that touches the window layer.</summary>
internal static class WindowedRunner
{
    public static int Run(AppOptions options, string dataDirectory)
    {
        var window = new WindowHost(new WindowOptions
        {
            Width = options.Width,
            Height = options.Height,
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
        });
        var scene = GameStart.SceneName(options);
        Log.Info($"[Window] scene {scene}, seed {options.Seed}, data in {dataDirectory}");
        using var engine = new EngineHost();
        // Before the boot reads the player's record, so a stop at any moment after that still saves it.
        using var signals = GameStart.ListenForStopSignals(engine);
        GameStart.Prepare(engine, options, dataDirectory);
        // Only a run with a window opens the browser; headless runs log the page instead.
        Platform.WebPages = new DesktopWebPages(static info => Process.Start(info)?.Dispose());
        GameStart.OpenFirstScene(engine, scene);
        var result = window.Run(new EngineWindowApp(engine, scene, options.LogGameTime));
        Log.Info($"[Window] average fps: {result.AverageFps:F1} over {result.Frames} frames");
        Log.Info($"[Window] steady-state allocation: {result.SteadyAllocatedBytes} bytes over {result.SteadyFrames} frames");
        if (options.ScreenshotPath is not null && !result.ScreenshotWritten)
        {
            return 1;
        }

        return 0;
    }
}
