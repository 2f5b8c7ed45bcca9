namespace Window.Tests;

/// <summary>
/// A screenshot of the test scene read by what a player must see in it. Places are given in the scene's layout
/// at 540 x 960 (y down from the top) and found in the picture wherever the window's frame put them.
/// </summary>
internal sealed class ScenePicture
{
    private const float LayoutWidth = 540f;

    private readonly PngImage image;
    private readonly (int X, int Y, int Width, int Height) frame;
    private readonly float scale;

    /// <param name="frame">Where the game's picture lies in the window, in window pixels.</param>
    public ScenePicture(PngImage image, (int X, int Y, int Width, int Height) frame)
    {
        this.image = image;
        this.frame = frame;
        scale = frame.Width / LayoutWidth;
    }

    public static bool IsGreen((int R, int G, int B) p) => p.G > p.R + 25 && p.G > p.B + 25;

    public static bool IsPlaneRed((int R, int G, int B) p) => p.R > 140 && p.R > 2 * p.G && p.R > 2 * p.B;

    public static bool IsCream((int R, int G, int B) p) => p.R > 200 && p.G > 185 && p.B > 140 && p.R - p.B < 80;

    public static bool IsWhite((int R, int G, int B) p) => p.R > 220 && p.G > 220 && p.B > 220;

    public static bool IsNear((int R, int G, int B) expected, (int R, int G, int B) p, int tolerance = 14) =>
        Math.Abs(expected.R - p.R) <= tolerance && Math.Abs(expected.G - p.G) <= tolerance && Math.Abs(expected.B - p.B) <= tolerance;

    /// <summary>The average colour of a small patch around a layout point.</summary>
    public (int R, int G, int B) At(float x, float y)
    {
        var (cx, cy) = ToPicture(x, y);
        int r = 0, g = 0, b = 0, n = 0;
        for (var py = cy - 2; py <= cy + 2; py++)
        {
            for (var px = cx - 2; px <= cx + 2; px++)
            {
                var p = image[Math.Clamp(px, 0, image.Width - 1), Math.Clamp(py, 0, image.Height - 1)];
                (r, g, b, n) = (r + p.R, g + p.G, b + p.B, n + 1);
            }
        }

        return (r / n, g / n, b / n);
    }

    /// <summary>How many of the picture's pixels inside a layout rectangle pass <paramref name="test"/>.</summary>
    public int Count(float left, float top, float width, float height, Func<(int R, int G, int B), bool> test)
    {
        var (x0, y0) = ToPicture(left, top);
        var (x1, y1) = ToPicture(left + width, top + height);
        var count = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
            {
                var p = image[x, y];
                count += test((p.R, p.G, p.B)) ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>Pixels counted in a layout area, as a share of that area's size at this picture's scale.</summary>
    public float Share(float left, float top, float width, float height, Func<(int R, int G, int B), bool> test) =>
        Count(left, top, width, height, test) / (width * height * scale * scale);

    private (int X, int Y) ToPicture(float x, float y) =>
        ((int)MathF.Round(frame.X + (x * scale)), (int)MathF.Round(frame.Y + (y * scale)));
}
