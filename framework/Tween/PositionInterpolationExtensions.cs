/*
 * Builders that append a position step starting at the runner's set-up position, which adding the
 * step then moves to its end, so chained moves join up.
 */
using System.Numerics;

namespace Korin.Tween;

public static class PositionInterpolationExtensions
{
    /// <summary>Moves by <paramref name="movement"/> from where the previous step of the sequence ends.</summary>
    public static TweenRunner Move(this TweenRunner tweenRunner, float duration, Vector3 movement, Easing.EasingFunction easing)
    {
        var start = tweenRunner.tweenSetupState.pos;
        return tweenRunner.AddInterpolation(duration, new PositionInterpolation { startPos = start, endPos = start + movement, easing = easing });
    }

    /// <summary>
    /// The target is absolute, in the space the newest sequence was started with.
    /// </summary>
    public static TweenRunner MoveTo(this TweenRunner tweenRunner, float duration, Vector3 pos, Easing.EasingFunction easing) =>
        tweenRunner.AddInterpolation(duration, new PositionInterpolation { startPos = tweenRunner.tweenSetupState.pos, endPos = pos, easing = easing });
}
