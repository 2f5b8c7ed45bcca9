/*
 * Appends a scale step running from the scale the newest sequence has reached to an absolute
 * target.
 */
using System.Numerics;

namespace Korin.Tween;

public static class ScaleInterpolationExtension
{
    public static TweenRunner ScaleTo(this TweenRunner tweenRunner, float duration, Vector3 targetScale, Easing.EasingFunction easing) =>
        tweenRunner.AddInterpolation(duration, new ScaleInterpolation { startScale = tweenRunner.tweenSetupState.scale, endScale = targetScale, easing = easing });
}
