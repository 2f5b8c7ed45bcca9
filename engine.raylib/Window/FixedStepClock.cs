namespace EmberWings.Engine.Raylib;

/// <summary>
/// Turns variable frame times into a whole number of fixed simulation steps, carrying the remainder to the
/// next frame so the simulation runs at the same rate whatever the drawing rate.
/// </summary>
public sealed class FixedStepClock
{
    private float accumulated;

    /// <param name="step">Seconds per simulation step.</param>
    /// <param name="maxStepsPerFrame">
    /// After a long stall (a dragged window, a debugger) the backlog is dropped beyond this many steps, so a slow
    /// frame cannot cause an even slower one.
    /// </param>
    public FixedStepClock(float step, int maxStepsPerFrame = 8)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxStepsPerFrame);
        Step = step;
        MaxStepsPerFrame = maxStepsPerFrame;
    }

    public float Step { get; }

    public int MaxStepsPerFrame { get; }

    /// <summary>Adds one frame's time and returns how many fixed steps to run for it.</summary>
    public int Advance(float frameTime)
    {
        if (frameTime > 0f && float.IsFinite(frameTime))
        {
            accumulated += frameTime;
        }

        var steps = 0;
        while (accumulated >= Step && steps < MaxStepsPerFrame)
        {
            accumulated -= Step;
            steps++;
        }

        if (steps == MaxStepsPerFrame && accumulated >= Step)
        {
            accumulated %= Step;
        }

        return steps;
    }
}
