using System.Numerics;
using EmberWings.Engine;

namespace Korin.Tween;

/// <summary>Shakes to either side of a middle rotation, the amplitude dying out toward the end.</summary>
public sealed class SwingInterpolation : IInterpolation
{
    public Quaternion midRotation;
    public Quaternion shakeAmount;
    public int numberOfShakes;

    public void Update(ref TweenState state, float normalizedTime)
    {
        var decay = 1f - normalizedTime;
        var shake = Rotations.Slerp(shakeAmount, Quaternion.Identity, 1f - decay * decay);
        var side = TimeMath.NormalizedToSwing(normalizedTime, numberOfShakes);
        state.rot = Rotations.Slerp(Quaternion.Inverse(shake) * midRotation, shake * midRotation, side);
    }
}
