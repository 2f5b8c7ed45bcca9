namespace EmberWings.Engine;

/// <summary>
/// Runs the engine without a window: load a scene, then step frames of a fixed length. Tests and the
/// headless app mode drive the game through it; scripted input is fed at the start of every frame.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost() => Engine = new EngineHost();

    public EngineHost Engine { get; }

    /// <summary>Called at the start of every frame, before the input phase, with <see cref="Time.FrameCount"/>.</summary>
    public Action<int>? FeedInput { get; set; }

    public Scene LoadScene(string nameOrPath) => Engine.LoadSceneNow(nameOrPath);

    /// <summary>Steps up to <paramref name="frames"/> frames; stops early after a quit request, then sends the quit notifications.</summary>
    /// <returns>The number of frames run.</returns>
    public int Run(int frames, float frameSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        var run = 0;
        while (run < frames && !Engine.IsQuitRequested)
        {
            FeedInput?.Invoke(Engine.Clock.FrameCount);
            Engine.Step(frameSeconds);
            run++;
        }

        if (Engine.IsQuitRequested)
        {
            Engine.NotifyQuit();
        }

        return run;
    }

    public void Dispose() => Engine.Dispose();
}
