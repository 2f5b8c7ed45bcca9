namespace EmberWings.App;

/// <summary>The command line, parsed.</summary>
public sealed record AppOptions
{
    public const string DefaultScene = "demo";

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataDirectory { get; init; }

    public int Seed { get; init; }

    public string Scene { get; init; } = DefaultScene;

    public bool Development { get; init; }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool ShowHelp { get; init; }
}
