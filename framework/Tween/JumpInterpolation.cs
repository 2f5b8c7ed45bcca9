using System.Numerics;
using EmberWings.Engine;

namespace Korin.Tween;

/// <summary>Linear travel plus a parabolic lift that peaks at half time and vanishes at both ends.</summary>
public sealed class JumpInterpolation : IInterpolation
{
    public Vector3 startPos;
    public Vector3 endPos;
    public Vector3 jumpMovement;

    public void Update(ref TweenState state, float normalizedTime)
    {
        var arc = 2f * normalizedTime - 1f;
        state.pos = Vector3.Lerp(startPos, endPos, Mathx.Clamp01(normalizedTime)) + jumpMovement * (1f - arc * arc);
    }
}
