using System.Collections;
using EmberWings.Engine;

namespace Korin.Core;

/// <summary>
/// A resumable routine: an enumerator of steps stepped once per <see cref="Update"/>. A yielded enumerator runs
/// as a nested routine; only the innermost running one executes a segment per step, and a chain of routines
/// that end together unwinds within one step. Any other yielded value just ends the step. Single use.
/// </summary>
public sealed class Routine
{
    public readonly IEnumerator enumerator;
    public bool done;

    public Routine(IEnumerator e)
    {
        ArgumentNullException.ThrowIfNull(e);
        enumerator = e;
    }

    /// <summary>One step; true once the routine has ended (and on every call after).</summary>
    public bool Update()
    {
        if (done)
        {
            return true;
        }

        if (enumerator.Current is IEnumerator nested && StepNested(nested))
        {
            return false;
        }

        done = !enumerator.MoveNext();
        return done;
    }

    /// <summary>Lasts until <paramref name="seconds"/> of scaled frame time have been counted; 0 ends at its first step.</summary>
    public static IEnumerator Wait(float seconds)
    {
        var counter = 0f;
        while (counter < seconds)
        {
            counter += Time.DeltaTime;
            yield return null;
        }
    }

    /// <summary>Calls <paramref name="action"/> once per step with the progress; never with 0, the last call with exactly 1.</summary>
    public static IEnumerator Animate(float duration, Action<float> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var counter = 0f;
        while (counter < duration)
        {
            counter += Time.DeltaTime;
            action(MathF.Min(counter / duration, 1f));
            yield return null;
        }
    }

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
