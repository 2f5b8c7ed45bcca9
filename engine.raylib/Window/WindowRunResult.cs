namespace EmberWings.Engine.Raylib;

/// <summary>How a window run ended.</summary>
/// <param name="SteadyAllocatedBytes">Managed bytes the main thread allocated after the warm-up frames.</param>
/// <param name="SteadyFrames">Frames drawn after the warm-up.</param>
public sealed record WindowRunResult(long Frames, double Seconds, bool ScreenshotWritten, long SteadyAllocatedBytes, long SteadyFrames)
{
    public double AverageFps => Seconds > 0 ? Frames / Seconds : 0;
}
