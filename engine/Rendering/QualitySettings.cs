using System.Globalization;

namespace EmberWings.Engine;

/// <summary>
/// How finely the whole run is drawn: the 3D view's render scale, multisampled anti-aliasing and shadows. The
/// game copies a quality level's settings, changes the copy and makes it the active one (<see cref="Quality"/>);
/// settings never belong to a scene. A value out of range is logged and brought into range.
/// </summary>
public sealed class QualitySettings
{
    public const float MinRenderScale = 0.1f;
    public const float MaxRenderScale = 2f;

    private float renderScale = 1f;
    private int multisampling = 4;

    /// <summary>
    /// The 3D view is drawn at this fraction of the window's resolution and stretched over it: below 1 to save
    /// time on slow machines, above 1 to smooth edges. Kept in 0.1..2; not a number reads as 1.
    /// </summary>
    public float RenderScale
    {
        get => renderScale;
        set
        {
            var kept = float.IsNaN(value) ? 1f : Math.Clamp(value, MinRenderScale, MaxRenderScale);
            if (kept != value)
            {
                Log.Warning(string.Create(CultureInfo.InvariantCulture, $"[Quality] render scale {value} is outside {MinRenderScale}..{MaxRenderScale}; using {kept}"));
            }

            renderScale = kept;
        }
    }

    /// <summary>Samples per pixel of multisampled anti-aliasing: 1 (off), 2, 4 or 8; other counts take the nearest of those below.</summary>
    public int Multisampling
    {
        get => multisampling;
        set
        {
            var kept = value >= 8 ? 8 : value >= 4 ? 4 : value >= 2 ? 2 : 1;
            if (kept != value)
            {
                Log.Warning(string.Create(CultureInfo.InvariantCulture, $"[Quality] multisampling {value}x is not a sample count; using {kept}x"));
            }

            multisampling = kept;
        }
    }

    public bool AntiAliasing => multisampling > 1;

    public bool Shadows { get; set; } = true;

    /// <summary>An independent copy, so changing it leaves the settings it came from alone.</summary>
    public QualitySettings Copy() => (QualitySettings)MemberwiseClone();

    public override string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"render scale {renderScale:0.00}, multisampling {(multisampling > 1 ? multisampling.ToString(CultureInfo.InvariantCulture) + "x" : "off")}, shadows {(Shadows ? "on" : "off")}");
}
