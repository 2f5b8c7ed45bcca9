using System.Numerics;

namespace Korin.Tween;

public static class JumpInterpolationExtension
{
    /// <summary>Travels to <paramref name="targetPos"/>, lifted by <paramref name="jumpMovement"/> at half time.</summary>
    public static TweenRunner JumpTo(this TweenRunner tweenRunner, float duration, Vector3 targetPos, Vector3 jumpMovement) =>
        tweenRunner.AddInterpolation(duration, new JumpInterpolation { startPos = tweenRunner.tweenSetupState.pos, endPos = targetPos, jumpMovement = jumpMovement });
}
