namespace EmberWings.App;

/// <summary>The command line, parsed.</summary>
public sealed record AppOptions
{
    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataDirectory { get; init; }

    public int Seed { get; init; }

    /// <summary>The scene to open; null opens the first registered one.</summary>
    public string? Scene { get; init; }

    public bool Development { get; init; }

    /// <summary>The window logs each whole second of its scene's game time, so a script can wait on the game's clock.</summary>
    public bool LogGameTime { get; init; }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool ShowHelp { get; init; }
}
