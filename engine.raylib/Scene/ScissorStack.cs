namespace EmberWings.Engine.Raylib;

/// <summary>
/// Nested masks as one scissor rectangle: each mask clips to its rectangle within the one around it, and leaving
/// a mask brings back the outer clip.
/// </summary>
internal sealed class ScissorStack
{
    private const int MaxDepth = 32;

    private readonly Rect[] rects = new Rect[MaxDepth];
    private int depth;
    private int overflow;

    public int Depth => depth + overflow;

    /// <summary>Clips to <paramref name="screenRect"/> (engine screen, y up) inside the current clip.</summary>
    public void Push(Rect screenRect, int screenHeight)
    {
        if (depth == MaxDepth)
        {
            // Deeper masks than this do not occur; keep the outer clip rather than lose the pairing.
            overflow++;
            return;
        }

        var clip = depth > 0 ? Intersect(rects[depth - 1], screenRect) : screenRect;
        rects[depth++] = clip;
        Apply(clip, screenHeight);
    }

    public void Pop(int screenHeight)
    {
        if (overflow > 0)
        {
            overflow--;
            return;
        }

        if (depth == 0)
        {
            return;
        }

        depth--;
        if (depth == 0)
        {
            RL.EndScissorMode();
        }
        else
        {
            Apply(rects[depth - 1], screenHeight);
        }
    }

    /// <summary>Drops every clip, so one badly nested canvas cannot clip the next.</summary>
    public void Reset()
    {
        if (depth > 0)
        {
            RL.EndScissorMode();
        }

        depth = 0;
        overflow = 0;
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        var minX = MathF.Max(a.X, b.X);
        var minY = MathF.Max(a.Y, b.Y);
        var maxX = MathF.Min(a.X + a.Width, b.X + b.Width);
        var maxY = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rect(minX, minY, MathF.Max(0f, maxX - minX), MathF.Max(0f, maxY - minY));
    }

    private static void Apply(Rect clip, int screenHeight)
    {
        var x = (int)MathF.Floor(clip.X);
        var top = (int)MathF.Floor(screenHeight - (clip.Y + clip.Height));
        var width = (int)MathF.Ceiling(clip.X + clip.Width) - x;
        var height = (int)MathF.Ceiling(screenHeight - clip.Y) - top;
        RL.BeginScissorMode(x, top, Math.Max(0, width), Math.Max(0, height));
    }
}
