namespace Korin.Tween;

public static class TimeMath
{
    /// <summary>
    /// Per swing runs 0.5 -> 0 -> 1 -> 0.5: from the middle to one side, through the middle to the other side,
    /// and back to the middle.
    /// </summary>
    public static float NormalizedToSwing(float normalizedTime, int nSwingNumber)
    {
        var x = nSwingNumber * normalizedTime;
        var f = Math.Clamp(x - MathF.Floor(x), 0f, 1f);
        if (f <= 0.25f)
        {
            return 0.5f - 2f * f;
        }

        if (f >= 0.75f)
        {
            return 1f - 2f * (f - 0.75f);
        }

        return 2f * (f - 0.25f);
    }
}
