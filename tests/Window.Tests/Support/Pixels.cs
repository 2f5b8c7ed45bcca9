/*
 * Average reduces a patch of a PngImage to one colour, and AssertNear fails the test with both
 * colours in its message.
 */
namespace Window.Tests;

/// <summary>Colour checks on screenshots: a 5 x 5 average around a point, compared with a tolerance.</summary>
internal static class Pixels
{
    public static (int R, int G, int B) Average(PngImage image, int cx, int cy)
    {
        int r = 0, g = 0, b = 0, n = 0;
        // The point must lie at least two pixels inside each edge, since nothing is clamped here.
        for (var y = cy - 2; y <= cy + 2; y++)
        {
            for (var x = cx - 2; x <= cx + 2; x++)
            {
                var p = image[x, y];
                (r, g, b, n) = (r + p.R, g + p.G, b + p.B, n + 1);
            }
        }

        return (r / n, g / n, b / n);
    }

    public static void AssertNear((int R, int G, int B) expected, (int R, int G, int B) actual, string what)
    {
        const int tolerance = 14;
        // Each channel is judged alone: a difference of 14 passes, 15 in one channel fails.
        var near = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(near, $"{what}: expected about {expected}, got {actual}");
    }
}
