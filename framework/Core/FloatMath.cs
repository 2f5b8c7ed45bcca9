namespace Korin.Core;

public static class FloatMath
{
    /// <summary>The blend factor for moving a value toward a target at the same pace whatever the frame rate.</summary>
    public static float LerpT(float deltaTime, float sharpness) => 1f - MathF.Exp(-sharpness * deltaTime);

    /// <summary>Where <paramref name="value"/> lies between min and max, not clamped.</summary>
    public static float Normalize(float value, float min, float max) => (value - min) / (max - min);

    public static float Mean(float[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var sum = 0f;
        for (var i = 0; i < values.Length; i++)
        {
            sum += values[i];
        }

        return sum / values.Length;
    }
}
