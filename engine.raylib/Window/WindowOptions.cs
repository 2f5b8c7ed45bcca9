namespace EmberWings.Engine.Raylib;

/// <summary>How the window opens and how long it runs.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Ember Wings";

    /// <summary>
    /// Width over height of the picture the game draws, the portrait screen it is laid out for. A window of another
    /// shape shows that picture as large as fits, centred between bars.
    /// </summary>
    public float FrameAspect { get; init; } = 540f / 960f;

    /// <summary>Always applied: a virtual screen has no vsync, and an unlimited loop would burn a core.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Stop after this many frames; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to write a PNG of the last frame; null takes none.</summary>
    public string? ScreenshotPath { get; init; }
}
