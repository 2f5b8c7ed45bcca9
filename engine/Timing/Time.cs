namespace EmberWings.Engine;

/// <summary>Frame timing of the engine host of this thread. Inside a fixed step <see cref="DeltaTime"/> is the fixed step.</summary>
public static class Time
{
    /// <summary>Seconds of the current frame, capped by <see cref="MaximumDeltaTime"/> and scaled by <see cref="TimeScale"/>.</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    /// <summary>Seconds of the current frame, capped but not scaled.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the host started, up to and including the current frame.</summary>
    public static float TimeSinceStart => (float)Clock.TimeSinceStart;

    public static float UnscaledTimeSinceStart => (float)Clock.UnscaledTimeSinceStart;

    /// <summary>Multiplies frame time and the fixed-step rate; 0 stops both. Negative values count as 0; it must be finite.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set
        {
            // An endless or unknown scale would make the fixed steps of a frame never run out.
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be finite.");
            }

            Clock.TimeScale = Math.Max(0f, value);
        }
    }

    /// <summary>Seconds of simulated time per fixed step, 0.02 by default.</summary>
    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Clock.FixedDeltaTime = value;
        }
    }

    /// <summary>The most one frame may count for (1/3 s by default), which also caps the fixed steps caught up in one frame.</summary>
    public static float MaximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Clock.MaximumDeltaTime = value;
        }
    }

    /// <summary>Frames completed before the current one.</summary>
    public static int FrameCount => Clock.FrameCount;

    /// <summary>The frame rate the window backend aims at; -1 means as fast as the display allows. Headless runs ignore it.</summary>
    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }

    private static FrameClock Clock => EngineHost.Current.Clock;
}
