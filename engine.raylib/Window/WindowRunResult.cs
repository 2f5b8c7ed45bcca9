namespace EmberWings.Engine.Raylib;

/// <summary>How a window run ended.</summary>
public sealed record WindowRunResult(long Frames, double Seconds, bool ScreenshotWritten)
{
    public double AverageFps => Seconds > 0 ? Frames / Seconds : 0;
}
