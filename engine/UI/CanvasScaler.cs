using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Scales a canvas so a layout authored for <see cref="ReferenceResolution"/> fits other screens. It sits on the
/// canvas's object; without one a canvas unit is one pixel.
/// </summary>
[OnePerObject]
public sealed class CanvasScaler : Behaviour
{
    private Vector2 referenceResolution = new(540f, 960f);
    private ScreenMatchMode matchMode;
    private float match;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = value;
            Changed();
        }
    }

    public ScreenMatchMode MatchMode
    {
        get => matchMode;
        set
        {
            matchMode = value;
            Changed();
        }
    }

    /// <summary>0 fits the width, 1 the height, between blends in log space; kept in 0..1.</summary>
    public float Match
    {
        get => match;
        set
        {
            match = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Changed();
        }
    }

    /// <summary>Canvas units to pixels for a screen of <paramref name="screenSize"/> pixels.</summary>
    public float ScaleFactorFor(Vector2 screenSize) => ComputeScaleFactor(screenSize, referenceResolution, matchMode, match);

    /// <summary>
    /// The scale factor for a screen and a reference resolution. A screen or reference without area has no sensible
    /// ratio (its logarithm is infinite), so it scales by 1 rather than collapsing or blowing up the canvas.
    /// </summary>
    public static float ComputeScaleFactor(Vector2 screenSize, Vector2 reference, ScreenMatchMode mode, float match)
    {
        if (!(screenSize.X > 0f && screenSize.Y > 0f && reference.X > 0f && reference.Y > 0f))
        {
            return 1f;
        }

        var a = screenSize.X / reference.X;
        var b = screenSize.Y / reference.Y;
        return mode switch
        {
            ScreenMatchMode.MatchWidthOrHeight => MathF.Pow(2f, float.Lerp(MathF.Log2(a), MathF.Log2(b), Math.Clamp(match, 0f, 1f))),
            ScreenMatchMode.Expand => MathF.Min(a, b),
            ScreenMatchMode.Shrink => MathF.Max(a, b),
            _ => 0f,
        };
    }

    private void Changed()
    {
        if (owner is not null && SceneObject.GetBehaviour<Canvas>() is { } canvas)
        {
            canvas.Refresh();
        }
    }
}
