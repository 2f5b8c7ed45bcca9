using System.Numerics;

namespace Korin.Tween;

public static class SwingInterpolationExtensions
{
    /// <summary>Shakes <paramref name="numberOfShakes"/> times around the rotation the sequence has reached, by up to <paramref name="amount"/>.</summary>
    public static TweenRunner Swing(this TweenRunner tweenRunner, float duration, Quaternion amount, int numberOfShakes) =>
        tweenRunner.AddInterpolation(duration, new SwingInterpolation { midRotation = tweenRunner.tweenSetupState.rot, shakeAmount = amount, numberOfShakes = numberOfShakes });
}
