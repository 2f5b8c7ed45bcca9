namespace Korin.Tween;

/// <summary>Drives any value through a callback; touches no pose and is not run at set-up.</summary>
public sealed class GenericInterpolation : IInterpolation
{
    public Action<float>? interpolate;
    public Easing.EasingFunction? ease;

    public void Update(ref TweenState state, float normalizedTime)
    {
        var value = ease is null ? normalizedTime : ease(normalizedTime);
        interpolate?.Invoke(value);
    }
}
