using System.Numerics;
using EmberWings.Engine;
using Korin.Tween;

namespace Korin.UI;

public static class UICurvedMovementExtensions
{
    /// <summary>
    /// Appends a move from <paramref name="startPos"/> to <paramref name="endPos"/> (world x and y) that swings to a
    /// random side; its middle points stay inside <paramref name="parentRectTransform"/>.
    /// </summary>
    public static TweenRunner UIMoveCurved(this TweenRunner tweenRunner, float duration, RectTransform parentRectTransform, Vector2 startPos, Vector2 endPos)
    {
        ArgumentNullException.ThrowIfNull(tweenRunner);
        ArgumentNullException.ThrowIfNull(parentRectTransform);
        var d = endPos - startPos;
        var side = new Vector2(-d.Y, d.X);
        var length = side.Length();
        side = length <= 0.00001f ? Vector2.Zero : side / length;

        // On the stack rather than one shared buffer: hosts on other threads may be placing their own curves.
        Span<Vector3> cornerBuffer = stackalloc Vector3[4];
        parentRectTransform.GetWorldCorners(cornerBuffer);
        var left = cornerBuffer[0].X;
        var bottom = cornerBuffer[0].Y;
        var right = cornerBuffer[2].X;
        var top = cornerBuffer[2].Y;

        var m = (side.X * (right - left)) + (side.Y * (top - bottom));
        var r1 = Rng.Range(-m, m);
        var r2 = Rng.Range(-m, m);
        var min = new Vector2(MathF.Min(left, right), MathF.Min(bottom, top));
        var max = new Vector2(MathF.Max(left, right), MathF.Max(bottom, top));
        var mid1 = Vector2.Clamp(startPos + (d * 0.25f) + (side * r1), min, max);
        var mid2 = Vector2.Clamp(startPos + (d * 0.75f) + (side * r2), min, max);
        return tweenRunner.AddInterpolation(duration, new UICurvedMovementInterpolation
        {
            startPosRectWorld = startPos,
            endPosRectWorld = endPos,
            midPosRectWorld1 = mid1,
            midPosRectWorld2 = mid2,
        });
    }
}
