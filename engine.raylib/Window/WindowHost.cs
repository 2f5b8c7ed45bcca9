using System.Diagnostics;
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

/// <summary>Opens the window and runs an <see cref="IWindowApp"/> in it until closed or out of frames.</summary>
public sealed class WindowHost
{
    // Caches fill and first-use paths run during the first frames of the run and of every scene swapped in;
    // after these the loop should allocate nothing.
    private const int WarmUpFrames = 60;

    private const int ReportedFirstFrames = 10;

    private readonly WindowOptions options;

    public WindowHost(WindowOptions options)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.Width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.Height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.TargetFps);
        if (options.Frames is { } frames)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        }

        this.options = options;
    }

    public WindowRunResult Run(IWindowApp app)
    {
        // The renderer's X11 backend crashes the process when it finds no display, instead of reporting it. The
        // check holds the display open until the window has connected, so no reset of the server comes between.
        try
        {
            if (DisplayCheck.FindProblem() is { } problem)
            {
                throw new WindowUnavailableException(problem);
            }

            RendererLog.Install();
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            // The window itself is not multisampled: the 3D view is, in a buffer of its own, by as many samples as
            // the quality asks for, and the resolve into a multisampled window would be refused.
            RL.SetConfigFlags(ConfigFlags.ResizableWindow);
            RL.InitWindow(options.Width, options.Height, options.Title);
        }
        finally
        {
            DisplayCheck.Release();
        }

        if (!RL.IsWindowReady())
        {
            throw new WindowUnavailableException("the window could not be opened (no display or no OpenGL)");
        }

        try
        {
            // Escape belongs to the game (back, pause); only the window's close button quits.
            RL.SetExitKey(KeyboardKey.Null);
            RL.SetTargetFPS(options.TargetFps);
            if (!MouseButtonHook.TryInstall(out var reason))
            {
                Log.Warning($"[Window] mouse buttons are read once a frame, so a quick click may be lost: {reason}");
            }

            return RunOpen(app);
        }
        finally
        {
            MouseButtonHook.Uninstall();
            RL.CloseWindow();
        }
    }

    private WindowRunResult RunOpen(IWindowApp app)
    {
        using var font = new UiFont();
        using var world = new WorldRenderer();
        using var audio = new AudioDevice();
        var context = new WindowContext(world, new Canvas2D(font), audio);
        var input = default(InputSnapshot);
        bool focused = RL.IsWindowFocused();
        bool minimised = RL.IsWindowMinimized();
        var screenshotWritten = false;
        long allocatedAtWarmUp = -1;
        long allocatedAtEnd = -1;
        long uncountedAtWarmUp = 0;
        long uncountedAtEnd = -1;
        long warmUpEnd = WarmUpFrames;
        var sceneChanges = 0L;

        app.Load(context);
        var timer = Stopwatch.StartNew();
        long frame = 0;
        try
        {
            while (true)
            {
                if (RL.WindowShouldClose() || app.WantsToClose)
                {
                    // What the quit notification does (the auto-save writing the player's record) is no frame's work.
                    if (allocatedAtEnd < 0)
                    {
                        allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
                        uncountedAtEnd = app.UncountedAllocatedBytes;
                    }

                    app.CloseRequested();
                    // A run without a frame count ends here, and its last frame is the one still on screen.
                    if (!screenshotWritten && options.ScreenshotPath is { } closingPath)
                    {
                        RL.BeginDrawing();
                        DrawFrame(app, context);
                        screenshotWritten = Screenshot.Capture(closingPath);
                        RL.EndDrawing();
                    }

                    break;
                }

                NotifyWindowState(app, ref focused, ref minimised);

                if (frame == warmUpEnd)
                {
                    allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
                    uncountedAtWarmUp = app.UncountedAllocatedBytes;
                }

                var frameTime = RL.GetFrameTime();
                if (WindowFrame.Update(RL.GetScreenWidth(), RL.GetScreenHeight(), options.FrameAspect) && frame > 0)
                {
                    Log.Info($"[Window] resized to {WindowFrame.WindowWidth}x{WindowFrame.WindowHeight}; the game's frame is "
                        + $"{WindowFrame.Width}x{WindowFrame.Height} at {WindowFrame.X},{WindowFrame.Y}");
                }
                InputReader.Read(ref input);
                app.Input(input);
                app.Update(frameTime);
                if (app.SceneChanges != sceneChanges)
                {
                    // Building a scene is a load, not a frame: the new scene's frames are counted once it has warmed up.
                    sceneChanges = app.SceneChanges;
                    warmUpEnd = frame + WarmUpFrames;
                    allocatedAtWarmUp = -1;
                }

                audio.Pump();

                var last = options.Frames is { } frames && frame + 1 >= frames;
                context.FrameCount = frame;
                RL.BeginDrawing();
                DrawFrame(app, context);
                if (last)
                {
                    allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
                    uncountedAtEnd = app.UncountedAllocatedBytes;
                }

                if (last && options.ScreenshotPath is { } path)
                {
                    screenshotWritten = Screenshot.Capture(path);
                }

                RL.EndDrawing();
                frame++;
                if (frame == ReportedFirstFrames)
                {
                    // The first frames compile shaders and fill caches; whoever drives the window waits for this.
                    Log.Info($"[Window] first {ReportedFirstFrames} frames drawn");
                }

                if (last)
                {
                    break;
                }
            }
        }
        finally
        {
            app.Unload();
        }

        var uncounted = (uncountedAtEnd < 0 ? app.UncountedAllocatedBytes : uncountedAtEnd) - uncountedAtWarmUp;
        var steadyAllocated = allocatedAtWarmUp < 0 ? 0 : (allocatedAtEnd < 0 ? GC.GetAllocatedBytesForCurrentThread() : allocatedAtEnd) - allocatedAtWarmUp - uncounted;
        var steadyFrames = allocatedAtWarmUp < 0 ? 0 : frame - warmUpEnd;
        return new WindowRunResult(frame, timer.Elapsed.TotalSeconds, screenshotWritten, steadyAllocated, steadyFrames);
    }

    private static void DrawFrame(IWindowApp app, WindowContext context)
    {
        WindowFrame.Apply();
        app.Draw(context);
        WindowFrame.DrawBars();
    }

    private static void NotifyWindowState(IWindowApp app, ref bool focused, ref bool minimised)
    {
        bool nowFocused = RL.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            app.FocusChanged(focused);
        }

        bool nowMinimised = RL.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            app.MinimisedChanged(minimised);
        }
    }
}
