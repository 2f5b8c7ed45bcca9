namespace EmberWings.Engine.Raylib;

/// <summary>How a window run ended.</summary>
/// <param name="SteadyAllocatedBytes">Managed bytes the main thread allocated after the warm-up frames of the last scene swapped in.</param>
/// <param name="SteadyFrames">Frames drawn after that warm-up.</param>
public sealed record WindowRunResult(long Frames, double Seconds, bool ScreenshotWritten, long SteadyAllocatedBytes, long SteadyFrames)
{
    public double AverageFps => Seconds > 0 ? Frames / Seconds : 0;
}
