namespace Korin.Tween;

public static class GenericInterpolationExtensions
{
    /// <summary>Calls <paramref name="interpolate"/> with the eased progress on every update; the value is not clamped.</summary>
    public static TweenRunner Generic(this TweenRunner tweenRunner, float duration, Easing.EasingFunction easing, Action<float> interpolate) =>
        tweenRunner.AddInterpolation(duration, new GenericInterpolation { interpolate = interpolate, ease = easing });
}
