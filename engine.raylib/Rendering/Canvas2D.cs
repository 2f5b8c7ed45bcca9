using System.Numerics;
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

/// <summary>Flat interface drawing in engine screen coordinates (origin bottom-left, y up).</summary>
public sealed class Canvas2D
{
    internal Canvas2D(UiFont font) => Font = font;

    public UiFont Font { get; }

    /// <summary>The game's part of the window; see <see cref="WindowFrame"/>.</summary>
    public static int Width => WindowFrame.Width;

    public static int Height => WindowFrame.Height;

    /// <summary>Fills the whole window; the first thing drawn each frame.</summary>
    public static void Clear(Rgba color) => RL.ClearBackground(color.ToRenderer());

    /// <summary>Fills a rectangle given by its bottom-left corner and size.</summary>
    public void FillRect(float x, float y, float width, float height, Rgba color)
    {
        var r = ScreenSpace.ToWindowRect(x, y, width, height, Height);
        RL.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), color.ToRenderer());
    }

    /// <summary>A filled rectangle with rounded corners; <paramref name="roundness"/> 0..1 of the shorter side.</summary>
    public void FillRoundedRect(float x, float y, float width, float height, float roundness, Rgba color)
    {
        var r = ScreenSpace.ToWindowRect(x, y, width, height, Height);
        RL.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), roundness, 8, color.ToRenderer());
    }

    /// <summary>Text centred on a point.</summary>
    public void TextCentred(string text, Vector2 centre, float size, Rgba color)
    {
        var measured = Font.Measure(text, size);
        Font.Draw(text, centre - (measured / 2f), size, color);
    }

    public void Text(string text, Vector2 bottomLeft, float size, Rgba color) => Font.Draw(text, bottomLeft, size, color);
}
