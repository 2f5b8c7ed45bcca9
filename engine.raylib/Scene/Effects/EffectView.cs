using System.Numerics;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// Where effects sit in one camera's view, and how large and how strong they may be drawn there. However big an
/// effect is in the world, a sprite is never drawn wider than a small part of the view, a ribbon never thicker
/// than a thin line, and both fade out as they come up to the eye, so flying through smoke or along a stream of
/// tracers never covers the screen. Far away they fade with the world's fog, as the ground does.
/// </summary>
internal readonly struct EffectView
{
    /// <summary>Widest a sprite is drawn, as a part of the view's height.</summary>
    public const float MaxSpriteFraction = 0.14f;

    /// <summary>Thickest a ribbon is drawn, as a part of the view's height.</summary>
    public const float MaxRibbonFraction = 0.012f;

    /// <summary>Nearer than this to the eye an effect is not drawn at all.</summary>
    public const float NearCut = 1.5f;

    /// <summary>From this far on an effect is drawn at full strength; between the two it fades in.</summary>
    public const float NearFull = 6f;

    private readonly float fogStart;
    private readonly float fogEnd;
    private readonly float pixelFraction;

    /// <param name="tanHalfFov">Tangent of half the vertical field of view; ignored by an orthographic view.</param>
    /// <param name="orthographicSize">Half the height of an orthographic view in world units; 0 for perspective.</param>
    /// <param name="heightPixels">The view's height in pixels, below which nothing is drawn thinner.</param>
    public EffectView(Vector3 eye, Vector3 forward, Vector3 right, Vector3 up, float tanHalfFov, float orthographicSize, float fogStart, float fogEnd, int heightPixels)
    {
        pixelFraction = 1f / Math.Max(1, heightPixels);
        Eye = eye;
        Forward = forward;
        Right = right;
        Up = up;
        TanHalfFov = tanHalfFov;
        OrthographicSize = orthographicSize;
        this.fogStart = fogStart;
        this.fogEnd = fogEnd;
    }

    public Vector3 Eye { get; }

    public Vector3 Forward { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public float TanHalfFov { get; }

    public float OrthographicSize { get; }

    public bool IsOrthographic => OrthographicSize > 0f;

    public float Depth(Vector3 point) => Vector3.Dot(point - Eye, Forward);

    /// <summary>World units that fill the given part of the view's height at this depth, halved.</summary>
    public float HalfSpan(float fraction, float depth) => fraction * (IsOrthographic ? OrthographicSize : depth * TanHalfFov);

    /// <summary>How strongly something at this point is drawn: 0 at the eye and beyond the fog, 1 in between.</summary>
    public float Strength(Vector3 point, float depth)
    {
        var near = IsOrthographic ? 1f : SmoothStep(NearCut, NearFull, depth);
        if (!(near > 0f))
        {
            return 0f;
        }

        var distance = Vector3.Distance(point, Eye);
        var fog = fogEnd > fogStart ? Math.Clamp((distance - fogStart) / (fogEnd - fogStart), 0f, 1f) : (distance >= fogEnd ? 1f : 0f);
        return near * (1f - fog);
    }

    /// <summary>
    /// A sprite of the given world half size at <paramref name="position"/>: its drawn half size and strength, or
    /// false when it is behind, at the eye or lost in the fog.
    /// </summary>
    public bool Sprite(Vector3 position, float halfSize, out float drawnHalf, out float strength)
    {
        drawnHalf = 0f;
        strength = 0f;
        if (!(halfSize > 0f))
        {
            return false;
        }

        var depth = Depth(position);
        if (!IsOrthographic && !(depth > NearCut))
        {
            return false;
        }

        strength = Strength(position, depth);
        drawnHalf = MathF.Min(halfSize, HalfSpan(MaxSpriteFraction, depth));
        KeepAPixel(depth, ref drawnHalf, ref strength);
        return strength > 0f;
    }

    /// <summary>
    /// Something thinner than a pixel flickers as it crosses pixel centres: it is drawn a pixel wide instead,
    /// as much fainter as it was thinner, so it covers the same.
    /// </summary>
    public void KeepAPixel(float depth, ref float half, ref float strength)
    {
        var pixel = HalfSpan(pixelFraction, depth);
        if (half < pixel && pixel > 0f)
        {
            strength *= half / pixel;
            half = pixel;
        }
    }

    /// <summary>
    /// The part of the segment from <paramref name="a"/> to <paramref name="b"/> that lies beyond the near cut, as
    /// the fractions along it where that part starts and ends; false when none of it does.
    /// </summary>
    public bool Clip(Vector3 a, Vector3 b, out float from, out float to)
    {
        from = 0f;
        to = 1f;
        if (IsOrthographic)
        {
            return true;
        }

        var da = Depth(a);
        var db = Depth(b);
        if (!(da > NearCut) && !(db > NearCut))
        {
            return false;
        }

        if (da < NearCut)
        {
            from = (NearCut - da) / (db - da);
        }
        else if (db < NearCut)
        {
            to = (NearCut - da) / (db - da);
        }

        return to > from;
    }

    /// <summary>Half the drawn thickness of a ribbon of the given world half width at this depth.</summary>
    public float RibbonHalf(float halfWidth, float depth) => MathF.Min(halfWidth, HalfSpan(MaxRibbonFraction, MathF.Max(depth, NearCut)));

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
