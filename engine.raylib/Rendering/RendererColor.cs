namespace EmberWings.Engine.Raylib;

using EngineColor = EmberWings.Engine.Color;
using RaylibColor = Raylib_cs.Color;

/// <summary>Engine colours (linear floats, nominally 0..1) as the renderer's bytes.</summary>
internal static class RendererColor
{
    public static RaylibColor From(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>The colour with its alpha multiplied, as panel groups and fades ask.</summary>
    public static RaylibColor From(EngineColor c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    public static RaylibColor WithAlpha(RaylibColor c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(c.A * alpha), 0f, 255f));

    private static byte Byte(float v) => float.IsNaN(v) ? (byte)0 : (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
