namespace EmberWings.Engine.Raylib;

/// <summary>An 8-bit RGBA colour, the window layer's own so callers need no renderer types.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);

    internal Raylib_cs.Color ToRenderer() => new(R, G, B, A);
}
