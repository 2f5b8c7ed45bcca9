using System.Reflection;

namespace EmberWings.Engine;

/// <summary>
/// One running engine: its scenes, objects, time, assets and frame loop. Creating a host makes it the current
/// one of the creating thread, which the static facades (<see cref="Time"/>, <see cref="Scenes"/>,
/// <see cref="Assets"/>, <see cref="Application"/>) and new scene objects use. The window backend and the
/// headless host both drive it with <see cref="Step"/>.
/// </summary>
public sealed class EngineHost : IDisposable
{
    [ThreadStatic]
    private static EngineHost? current;

    private readonly SubsystemList[] subsystems;
    private bool quitNotified;
    private bool quitRequested;
    private long changeStamp;

    public EngineHost()
    {
        Clock = new FrameClock();
        Lifecycle = new Lifecycle(this);
        Steps = new BehaviourSteps();
        Catalog = new SceneCatalog(this);
        ActiveScene = new Scene(this, string.Empty, string.Empty) { IsLoaded = true };
        var phases = Enum.GetValues<FramePhase>();
        subsystems = new SubsystemList[phases.Length];
        foreach (var phase in phases)
        {
            subsystems[(int)phase] = new SubsystemList(phase);
        }

        ApplicationVersion = Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "0.0.0";
        current = this;
    }

    /// <summary>The host of this thread.</summary>
    public static EngineHost Current => current ?? throw new InvalidOperationException("No engine host runs on this thread; create an EngineHost (or HeadlessHost) first.");

    public static EngineHost? CurrentOrNull => current;

    /// <summary>The scene new objects go into.</summary>
    public Scene ActiveScene { get; internal set; }

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool IsInFrame { get; private set; }

    internal FrameClock Clock { get; }

    internal Lifecycle Lifecycle { get; }

    internal BehaviourSteps Steps { get; }

    internal SceneCatalog Catalog { get; }

    /// <summary>The immediate-mode overlay drawn by the overlay pass of every frame.</summary>
    public OverlayFrame Overlay { get; } = new();

    internal Dictionary<string, object> AssetsByName { get; } = new(StringComparer.Ordinal);

    internal string ApplicationVersion { get; set; }

    /// <summary>Counts changes of transforms and layers, so physics queries sync only what moved since they last looked.</summary>
    internal long ChangeStamp => changeStamp;

    internal bool IsDevelopment { get; set; }

    internal bool IsQuitRequested
    {
        get => Volatile.Read(ref quitRequested);
        set => Volatile.Write(ref quitRequested, value);
    }

    /// <summary>
    /// Asks the run to end after the current frame, from any thread: a stop signal from the desktop arrives on
    /// one of its own. The quit notifications follow on the host's thread, so the auto-save still writes.
    /// </summary>
    public void RequestQuit() => IsQuitRequested = true;

    internal long NextChangeStamp() => ++changeStamp;

    /// <summary>Makes this host the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>
    /// Registers an engine subsystem step for a phase of every frame. Lower <paramref name="order"/> runs first;
    /// equal orders run in registration order.
    /// </summary>
    public void AddSubsystem(FramePhase phase, Action step, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(step);
        subsystems[(int)phase].Add(step, order);
    }

    public bool RemoveSubsystem(FramePhase phase, Action step) => subsystems[(int)phase].Remove(step);

    /// <summary>Swaps in a scene right away; only between frames (the host's start, tests).</summary>
    public Scene LoadSceneNow(string nameOrPath)
    {
        if (IsInFrame)
        {
            throw new InvalidOperationException("A scene is swapped at a frame boundary; use Scenes.LoadAsync inside a frame.");
        }

        Catalog.ApplyPending();
        return Catalog.LoadNow(nameOrPath);
    }

    /// <summary>
    /// Runs one frame of <paramref name="frameSeconds"/> real time: pending scene loads, input, fixed steps (each
    /// followed by the physics phase), start steps, interface pointer phase, per-frame steps, animation phase,
    /// late steps, overlay pass, end-of-frame destruction, then the render phase.
    /// </summary>
    public void Step(float frameSeconds)
    {
        if (IsInFrame)
        {
            throw new InvalidOperationException("Step was called from inside a frame.");
        }

        // A frame's behaviours reach the host through the static facades: the stepping host is the current one,
        // also when a thread steps two hosts in turn.
        current = this;
        Catalog.ApplyPending();
        IsInFrame = true;
        try
        {
            Clock.BeginFrame(frameSeconds);
            subsystems[(int)FramePhase.Input].Run();

            while (Clock.TakeFixedStep())
            {
                Clock.InFixedStep = true;
                Steps.RunFixedUpdate();
                subsystems[(int)FramePhase.AfterFixedStep].Run();
                Clock.InFixedStep = false;
            }

            Steps.RunStarts();
            subsystems[(int)FramePhase.BeforeUpdate].Run();
            Steps.RunUpdate();
            subsystems[(int)FramePhase.AfterUpdate].Run();
            Steps.RunLateUpdate();
            Overlay.BeginPass(InputState.Of(this));
            Steps.RunOverlay();
            Overlay.EndPass();
            DebugDraw.Of(this).BeginPass(Clock.UnscaledTimeSinceStart);
            if (IsDevelopment)
            {
                Steps.RunGizmos();
            }

            Lifecycle.ProcessDestroyQueue();
        }
        finally
        {
            Clock.InFixedStep = false;
            IsInFrame = false;
        }

        Clock.EndFrame();
        subsystems[(int)FramePhase.AfterFrame].Run();
    }

    /// <summary>The platform reports that the application lost focus (not when it regains it).</summary>
    public void NotifyFocusLost() => Steps.NotifyApplication(StepKind.FocusLost);

    /// <summary>The platform reports that the application is paused (not when it resumes).</summary>
    public void NotifyPause() => Steps.NotifyApplication(StepKind.Pause);

    /// <summary>The application is quitting; behaviours hear it once, before the window closes.</summary>
    public void NotifyQuit()
    {
        if (quitNotified)
        {
            return;
        }

        quitNotified = true;
        Steps.NotifyApplication(StepKind.Quit);
    }

    public void Dispose()
    {
        if (current == this)
        {
            current = null;
        }
    }
}
