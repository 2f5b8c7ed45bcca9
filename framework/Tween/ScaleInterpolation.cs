/*
 * Writes only the scale of the pose; position and rotation pass through as they were read.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Korin.Tween;

public sealed class ScaleInterpolation : IInterpolation
{
    public Vector3 startScale;
    public Vector3 endScale;
    public Easing.EasingFunction? easing;

    public void Update(ref TweenState state, float normalizedTime)
    {
        var eased = easing is null ? normalizedTime : easing(normalizedTime);
        // The clamp stops an overshooting easing at endScale.
        state.scale = Vector3.Lerp(startScale, endScale, Mathx.Clamp01(eased));
    }
}
