/*
 * Pure curves that steps call with their progress; each maps 0 to 0 and 1 to 1, and none clamps
 * its input.
 */
namespace Korin.Tween;

/// <summary>Easing curves over a normalised time t (nominally 0..1).</summary>
public static class Easing
{
    public delegate float EasingFunction(float t);

    public static float Linear(float t) => t;

    public static float SmoothStart2(float t) => t * t;

    public static float SmoothStart4(float t) => t * t * t * t;

    public static float SmoothStop2(float t)
    {
        var r = 1f - t;
        return 1f - r * r;
    }

    public static float SmoothStart2Stop2(float t)
    {
        var u = 2f * t;
        if (u < 1f)
        {
            return u * u / 2f;
        }

        var r = 2f - u;
        // At t = 0.75, r is 0.5 and the result 0.875; both halves meet at 0.5.
        return 1f - r * r / 2f;
    }
}
