namespace EmberWings.Engine;

/// <summary>The time state of one engine host, advanced once per frame by the host.</summary>
internal sealed class FrameClock
{
    private double fixedAccumulator;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double TimeSinceStart { get; private set; }

    public double UnscaledTimeSinceStart { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public int TargetFrameRate { get; set; } = -1;

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; set; }

    /// <summary>Starts a frame of <paramref name="frameSeconds"/> real time; a hitch longer than the cap counts as the cap.</summary>
    public void BeginFrame(float frameSeconds)
    {
        // A frame of unknown length counts as none: NaN would never let the fixed steps run out.
        var unscaled = float.IsNaN(frameSeconds) ? 0f : Math.Clamp(frameSeconds, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * TimeScale;
        UnscaledTimeSinceStart += unscaled;
        TimeSinceStart += DeltaTime;
        fixedAccumulator += DeltaTime;
    }

    /// <summary>True while another fixed step is due this frame; the capped frame time bounds how many there are.</summary>
    public bool TakeFixedStep()
    {
        // The accumulator is a double and the step is compared with a small slack, so frames of exactly the fixed
        // step never drift into skipping or doubling a step.
        var step = (double)FixedDeltaTime;
        if (step <= 0 || fixedAccumulator + 1e-7 < step)
        {
            return false;
        }

        fixedAccumulator = Math.Max(0, fixedAccumulator - step);
        return true;
    }

    /// <summary>How far time has gone from the last fixed step towards the next one, 0..1.</summary>
    public float FixedStepFraction => FixedDeltaTime > 0f ? (float)Math.Clamp(fixedAccumulator / FixedDeltaTime, 0d, 1d) : 1f;

    public void EndFrame() => FrameCount++;
}
