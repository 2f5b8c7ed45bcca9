using EmberWings.Engine;

namespace Korin.Services;

/// <summary>
/// The frame a call belongs to: the running frame, or between frames the one that just ended, whose time
/// <see cref="Time.DeltaTime"/> still reports.
/// </summary>
internal static class FrameStamp
{
    public static int Current => EngineHost.Current.IsInFrame ? Time.FrameCount : Time.FrameCount - 1;
}
