namespace EmberWings.Engine.Raylib;

/// <summary>
/// Runs an engine host in the window: the window's input becomes the engine's raw input, the engine steps once
/// per drawn frame, and the scene graph is drawn as that frame left it. Window focus, minimising and closing
/// become the engine's focus-lost, pause and quit notifications; the engine's quit request closes the window.
/// </summary>
/// <remarks>
/// The engine host's clock is the only fixed-step clock: its fixed steps (with physics) run inside
/// <see cref="EngineHost.Step"/>, driven with the real frame time from <see cref="Update"/>.
/// </remarks>
public sealed class EngineWindowApp : IWindowApp, IAudioSource
{
    // What the engine's "as fast as the display allows" means in a window without vsync (the virtual screen).
    private const int UncappedFrameRate = 60;

    private readonly EngineHost host;
    private readonly string sceneName;
    private readonly bool logGameTime;
    private readonly InputTranslator input = new();
    private SceneRenderer? renderer;
    private float dpi;
    private int appliedFrameRate = int.MinValue;
    private bool cursorShown = true;
    private Scene? scene;
    private double sceneOpenedAt;
    private int sceneSecondsLogged;
    private long sceneFrames;

    /// <param name="sceneName">Only for the log line once the window runs it.</param>
    /// <param name="logGameTime">
    /// Log every whole second of the open scene's game time with the scene's frame count, so whatever drives the
    /// window waits on the game's own clock: a busy machine draws fewer frames and its game time runs slow.
    /// </param>
    public EngineWindowApp(EngineHost host, string sceneName, bool logGameTime = false)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
        this.sceneName = sceneName;
        this.logGameTime = logGameTime;
    }

    public bool WantsToClose { get; private set; }

    public long SceneChanges { get; private set; }

    public long UncountedAllocatedBytes { get; private set; }

    public void Load(WindowContext context)
    {
        host.MakeCurrent();
        scene = host.ActiveScene;
        renderer = new SceneRenderer(context);
        var mixer = AudioOutput.Of(host);
        // A long windowed run would otherwise keep every play it ever made.
        mixer.RecordPlays = false;
        context.Audio.SetSource(this);
        dpi = WindowDpi.Read();
        var quality = Quality.Of(host);
        quality.GraphicsDeviceName = GraphicsDevice.Name() ?? "Unknown";
        Log.Info($"[Window] graphics device: {quality.GraphicsDeviceName}");
        ApplyFrameRate();
        Log.Info($"[Window] scene {sceneName} running");
    }

    public void Input(in InputSnapshot snapshot)
    {
        var frame = input.Translate(snapshot, dpi);
        InputState.Of(host).Feed(frame);
        if (snapshot.ScreenSize.X > 0f && snapshot.ScreenSize.Y > 0f)
        {
            EventSystem.Of(host).ScreenSize = snapshot.ScreenSize;
        }
    }

    public void Update(float frameTime)
    {
        host.MakeCurrent();
        host.Step(frameTime);
        WantsToClose = Application.IsQuitRequested;
        if (!ReferenceEquals(host.ActiveScene, scene))
        {
            scene = host.ActiveScene;
            SceneChanges++;
            sceneOpenedAt = Time.UnscaledTimeSinceStart;
            sceneSecondsLogged = 0;
            sceneFrames = 0;
        }

        sceneFrames++;
        if (logGameTime)
        {
            LogGameTime();
        }

        ApplyFrameRate();
        ApplyCursor();
    }

    // Unscaled, so a paused game (a popup, the pause menu) still reports the seconds its animations run on.
    private void LogGameTime()
    {
        var seconds = (int)(Time.UnscaledTimeSinceStart - sceneOpenedAt);
        while (sceneSecondsLogged < seconds)
        {
            sceneSecondsLogged++;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Log.Info($"[Window] {scene?.Name} at {sceneSecondsLogged} s of game time, its frame {sceneFrames}");
            UncountedAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private void ApplyCursor()
    {
        var wanted = InputState.Of(host).CursorVisible;
        if (wanted == cursorShown)
        {
            return;
        }

        cursorShown = wanted;
        if (wanted)
        {
            RL.ShowCursor();
        }
        else
        {
            RL.HideCursor();
        }
    }

    public void Draw(WindowContext context) => renderer?.Draw(host);

    public void FocusChanged(bool focused)
    {
        if (!focused)
        {
            host.NotifyFocusLost();
        }
    }

    public void MinimisedChanged(bool minimised)
    {
        if (minimised)
        {
            host.NotifyPause();
        }
    }

    public void CloseRequested() => host.NotifyQuit();

    public void Unload()
    {
        // A run that ends by its frame count quits as well; the engine tells its behaviours only once.
        host.NotifyQuit();
        renderer?.Dispose();
        renderer = null;
    }

    public void Render(Span<float> buffer) => AudioOutput.Of(host).Mix(buffer);

    private void ApplyFrameRate()
    {
        var target = Time.TargetFrameRate;
        if (target == appliedFrameRate)
        {
            return;
        }

        appliedFrameRate = target;
        RL.SetTargetFPS(target > 0 ? target : UncappedFrameRate);
    }
}
