namespace EmberWings.Engine.Raylib;

using RaylibColor = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

/// <summary>
/// The developer overlay's flat boxes in engine screen coordinates (origin bottom-left, y up), turned into the
/// window's y-down pixels here: rectangles and rounded rectangles, filled or outlined. The interface itself is
/// drawn as the engine's interface geometry instead.
/// </summary>
internal sealed class ShapePainter
{
    private const int CornerSegments = 8;

    public int ScreenHeight { get; set; }

    public void Rectangle(Rect r, RaylibColor color)
    {
        if (color.A == 0 || r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        RL.DrawRectangleRec(ToWindow(r), color);
    }

    /// <param name="radius">Corner radius in pixels.</param>
    /// <param name="outline">Outline thickness in pixels; 0 fills.</param>
    public void RoundedRectangle(Rect r, float radius, float outline, RaylibColor color)
    {
        if (color.A == 0 || r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        var window = ToWindow(r);
        var shorter = MathF.Min(r.Width, r.Height);
        var roundness = radius > 0f ? MathF.Min(1f, 2f * radius / shorter) : 0f;
        if (outline > 0f)
        {
            if (roundness > 0f)
            {
                // The renderer strokes outside the edge; move in so the outline stays within the rectangle.
                var inset = new Rectangle(window.X + outline, window.Y + outline, MathF.Max(0f, window.Width - (2f * outline)), MathF.Max(0f, window.Height - (2f * outline)));
                var insetShorter = MathF.Max(1f, MathF.Min(inset.Width, inset.Height));
                RL.DrawRectangleRoundedLinesEx(inset, MathF.Min(1f, 2f * MathF.Max(0f, radius - outline) / insetShorter), CornerSegments, outline, color);
            }
            else
            {
                RL.DrawRectangleLinesEx(window, outline, color);
            }

            return;
        }

        if (roundness > 0f)
        {
            RL.DrawRectangleRounded(window, roundness, CornerSegments, color);
        }
        else
        {
            RL.DrawRectangleRec(window, color);
        }
    }

    public Rectangle ToWindow(Rect r) => new(r.X, ScreenHeight - r.Y - r.Height, r.Width, r.Height);
}
