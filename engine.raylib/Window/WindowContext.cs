namespace EmberWings.Engine.Raylib;

/// <summary>The window's drawing and sound services handed to the app.</summary>
public sealed class WindowContext
{
    internal WindowContext(WorldRenderer world, Canvas2D canvas, AudioDevice audio)
    {
        World = world;
        Canvas = canvas;
        Audio = audio;
    }

    public WorldRenderer World { get; }

    public Canvas2D Canvas { get; }

    public AudioDevice Audio { get; }

    public int Width => Canvas2D.Width;

    public int Height => Canvas2D.Height;

    /// <summary>Frames drawn before this one.</summary>
    public long FrameCount { get; internal set; }
}
