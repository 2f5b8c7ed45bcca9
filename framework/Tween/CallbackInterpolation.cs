namespace Korin.Tween;

/// <summary>A step of no duration whose only effect is its callback when it ends.</summary>
public sealed class CallbackInterpolation : IInterpolation, IEndListener
{
    public Action? callBack;

    public void Update(ref TweenState state, float normalizedTime)
    {
    }

    public void OnComplete() => callBack?.Invoke();
}
