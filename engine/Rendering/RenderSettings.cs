using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// How a scene is lit and drawn: sky, fog, ambient light and the one directional light. How finely the run is
/// drawn (render scale, anti-aliasing, shadows) is not a scene's: see <see cref="Quality"/>.
/// </summary>
public sealed class RenderSettings
{
    private float fogStart = 50f;
    private float fogEnd = 400f;
    private Vector3 lightDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f));
    private float lightIntensity = 1f;

    /// <summary>The sky overhead; with no <see cref="SkyHorizonColor"/>, the whole sky.</summary>
    public Color SkyColor { get; set; } = new(0.53f, 0.74f, 0.92f);

    /// <summary>
    /// The sky at the horizon, blended up into <see cref="SkyColor"/> above it; set it to the fog colour and the far
    /// ground melts into the sky. Null for a sky of one colour.
    /// </summary>
    public Color? SkyHorizonColor { get; set; }

    public bool FogEnabled { get; set; } = true;

    public Color FogColor { get; set; } = new(0.7f, 0.82f, 0.92f);

    /// <summary>Distance where fog begins; never negative.</summary>
    public float FogStart
    {
        get => fogStart;
        set => fogStart = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Distance where fog is complete; kept at or beyond <see cref="FogStart"/>.</summary>
    public float FogEnd
    {
        get => MathF.Max(fogEnd, fogStart);
        set => fogEnd = float.IsFinite(value) ? MathF.Max(0f, value) : fogStart;
    }

    public Color AmbientColor { get; set; } = new(0.45f, 0.48f, 0.55f);

    /// <summary>The direction the light travels, unit length; a zero or invalid vector is refused.</summary>
    public Vector3 LightDirection
    {
        get => lightDirection;
        set
        {
            var length = value.Length();
            if (!(length > 1e-6f) || !float.IsFinite(length))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A light direction needs a length.");
            }

            lightDirection = value / length;
        }
    }

    public Color LightColor { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Brightness multiplier; never negative.</summary>
    public float LightIntensity
    {
        get => lightIntensity;
        set => lightIntensity = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    /// <summary>An independent copy, so changing it leaves the settings it came from alone.</summary>
    public RenderSettings Copy() => (RenderSettings)MemberwiseClone();
}
