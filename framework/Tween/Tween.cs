namespace Korin.Tween;

/// <summary>One sequence of steps played one after the other; left-over time carries into the next step.</summary>
public sealed class Tween
{
    public readonly List<IInterpolation> interpolations = new(6);
    public readonly List<float> interpolationDurations = new(6);

    /// <summary>The step being played; equal to the step count once the sequence has ended.</summary>
    public int currentInterpolationIdx;

    /// <summary>Seconds spent in the current step.</summary>
    public float timer;

    public float totalDuration;

    /// <summary>
    /// Appends a step and moves <paramref name="startState"/> to where the step ends, so the next step of
    /// the sequence starts there. A generic step drives something outside the pose and is not run here.
    /// </summary>
    public void AddInterpolation(ref TweenState startState, float duration, IInterpolation interpolation)
    {
        interpolations.Add(interpolation);
        interpolationDurations.Add(duration);
        if (interpolation is not GenericInterpolation)
        {
            interpolation.Update(ref startState, 1f);
        }

        totalDuration += duration;
    }

    public void Wait(float duration)
    {
        interpolations.Add(WaitInterpolation.Wait);
        interpolationDurations.Add(duration);
        totalDuration += duration;
    }

    public void AddCallBack(Action callBack)
    {
        interpolations.Add(new CallbackInterpolation { callBack = callBack });
        interpolationDurations.Add(0f);
    }

    /// <returns>True once every step has ended.</returns>
    public bool UpdateForward(ref TweenState state, float deltaTime)
    {
        if (currentInterpolationIdx >= interpolations.Count)
        {
            return true;
        }

        timer += deltaTime;

        // The count is read anew on every pass: a callback may append steps to this very sequence.
        while (currentInterpolationIdx < interpolations.Count)
        {
            var interpolation = interpolations[currentInterpolationIdx];
            var duration = interpolationDurations[currentInterpolationIdx];
            if (timer < duration)
            {
                interpolation.Update(ref state, timer / duration);
                return false;
            }

            timer -= duration;
            interpolation.Update(ref state, 1f);

            // Past the step before its listener runs, so a callback that advances this runner again
            // cannot end the same step twice.
            currentInterpolationIdx++;
            if (interpolation is IEndListener listener)
            {
                listener.OnComplete();
            }
        }

        timer = 0f;
        return true;
    }
}
