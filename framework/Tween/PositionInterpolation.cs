using System.Numerics;
using EmberWings.Engine;

namespace Korin.Tween;

public sealed class PositionInterpolation : IInterpolation
{
    public Vector3 startPos;
    public Vector3 endPos;
    public Easing.EasingFunction? easing;

    public void Update(ref TweenState state, float normalizedTime)
    {
        var eased = easing is null ? normalizedTime : easing(normalizedTime);
        // Lerp lands exactly on endPos at 1, so a chained step starts precisely where this one ended.
        state.pos = Vector3.Lerp(startPos, endPos, Mathx.Clamp01(eased));
    }
}
