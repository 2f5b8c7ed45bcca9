using EmberWings.Engine;
using Korin.Core;

namespace Korin.Tween;

/// <summary>
/// Plays one or more sequences in parallel on one transform. Every builder returns the runner, so steps
/// chain; the newest sequence receives the steps added.
/// </summary>
public sealed class TweenRunner
{
    public readonly DynamicArray<RunningTween> runningTweens;
    public readonly Transform targetTransform;
    public readonly bool isStartStateLocal;

    /// <summary>The pose when the runner was made; kept for reference only.</summary>
    public readonly TweenState startState;

    public readonly bool playBackward;

    /// <summary>The pose the next step added to the newest sequence starts from.</summary>
    public TweenState tweenSetupState;

    public TweenRunner(Transform targetTransform, bool isLocal)
    {
        this.targetTransform = targetTransform;
        runningTweens = new DynamicArray<RunningTween>(2);
        SetupNewTween(isLocal);
        isStartStateLocal = isLocal;
        playBackward = false;
        startState = tweenSetupState;
    }

    /// <summary>Starts a further sequence that plays alongside the earlier ones, from the transform's pose now.</summary>
    public TweenRunner And(bool isLocal = false)
    {
        SetupNewTween(isLocal);
        return this;
    }

    public TweenRunner AddInterpolation(float duration, IInterpolation interpolation)
    {
        Newest.AddInterpolation(ref tweenSetupState, duration, interpolation);
        return this;
    }

    public TweenRunner Wait(float duration)
    {
        Newest.Wait(duration);
        return this;
    }

    public TweenRunner AddCallback(Action callBack)
    {
        Newest.AddCallBack(callBack);
        return this;
    }

    /// <returns>True when every sequence has ended.</returns>
    public bool UpdateForward(float deltaTime)
    {
        var allDone = true;

        // Sequences a callback starts during this call begin with the next one: they did not exist for
        // this time.
        var count = runningTweens.Count;
        for (var i = 0; i < count; i++)
        {
            // No reference into the list is held across the step: a callback may add a sequence and grow it.
            var running = runningTweens[i];
            if (running.done)
            {
                continue;
            }

            var state = TweenState.Read(targetTransform, running.isLocal);
            var done = running.tween.UpdateForward(ref state, deltaTime);
            runningTweens[i].done = allDone && done;
            state.Write(targetTransform, running.isLocal);
            allDone = allDone && done;
        }

        return allDone && count == runningTweens.Count;
    }

    /// <summary>Ends every sequence in one call: each step's last update at 1, every callback in order.</summary>
    public void ForceToEnd()
    {
        var longest = 0f;
        for (var i = 0; i < runningTweens.Count; i++)
        {
            longest = Math.Max(longest, runningTweens[i].tween.totalDuration);
        }

        UpdateForward(longest * 1.1f);
    }

    private Tween Newest => runningTweens[runningTweens.Count - 1].tween;

    private void SetupNewTween(bool isLocal)
    {
        tweenSetupState = TweenState.Read(targetTransform, isLocal);
        runningTweens.Add() = new RunningTween { tween = new Tween(), done = false, isLocal = isLocal };
    }
}
