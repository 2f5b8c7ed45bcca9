using System.Collections;

namespace EmberWings.Engine;

/// <summary>
/// A routine run by a behaviour (see <see cref="Behaviour.StartRoutine"/>): an enumerator of steps, one step
/// per frame. A yielded enumerator runs as a nested routine; only the innermost running one executes a segment
/// per step, and a chain of nested routines that end together unwinds within one step. Any other yielded value
/// (null, a number) just ends the step. This is the same rule as the framework's own routines, so their stock
/// waits and animations keep their timing when a behaviour runs them.
/// </summary>
public sealed class BehaviourRoutine
{
    private readonly IEnumerator enumerator;
    private bool finished;

    internal BehaviourRoutine(Behaviour owner, IEnumerator enumerator, int startFrame)
    {
        Owner = owner;
        this.enumerator = enumerator;
        StartFrame = startFrame;
    }

    /// <summary>The behaviour the routine belongs to; the routine ends when it is destroyed.</summary>
    public Behaviour Owner { get; }

    /// <summary>True until the routine has run to its end, was stopped, or its behaviour has gone.</summary>
    public bool IsRunning => !finished && !Ended(Owner);

    /// <summary>The frame the routine was started in; its next step is due in the frame after.</summary>
    internal int StartFrame { get; }

    internal void Stop() => finished = true;

    /// <summary>One step; false once the routine has ended (also when its step threw, which is logged).</summary>
    internal bool Step()
    {
        if (finished)
        {
            return false;
        }

        try
        {
            if (enumerator.Current is IEnumerator nested && StepNested(nested))
            {
                return true;
            }

            finished = !enumerator.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Routine of {Owner}");
            finished = true;
        }

        return !finished;
    }

    /// <summary>A behaviour's routines end when it is destroyed or its object leaves the active hierarchy; disabling the behaviour alone does not end them.</summary>
    internal static bool Ended(Behaviour owner) => owner.destroyed || owner.owner is not { } obj || !obj.IsLive || !obj.activeInHierarchy;

    // True while e still runs after this step.
    private static bool StepNested(IEnumerator e)
    {
        if (e.Current is IEnumerator inner && StepNested(inner))
        {
            return true;
        }

        return e.MoveNext();
    }
}
