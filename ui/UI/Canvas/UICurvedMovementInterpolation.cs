using System.Numerics;
using Korin.Tween;

namespace Korin.UI;

/// <summary>A cubic curve through two middle points in the screen plane; the position's depth is left alone.</summary>
public sealed class UICurvedMovementInterpolation : IInterpolation
{
    public Vector2 startPosRectWorld;
    public Vector2 endPosRectWorld;
    public Vector2 midPosRectWorld1;
    public Vector2 midPosRectWorld2;

    public void Update(ref TweenState state, float normalizedTime)
    {
        var t = Math.Clamp(normalizedTime, 0f, 1f);
        var u = 1f - t;
        var p = (startPosRectWorld * (u * u * u)) + (midPosRectWorld1 * (3f * u * u * t)) + (midPosRectWorld2 * (3f * u * t * t)) + (endPosRectWorld * (t * t * t));
        state.pos = new Vector3(p, state.pos.Z);
    }
}
