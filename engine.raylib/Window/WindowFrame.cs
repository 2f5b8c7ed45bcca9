using System.Numerics;
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// The part of the window the game draws in: the largest rectangle of the game's own shape that fits, centred,
/// with plain bars over the rest. The engine, its canvases and its cameras only ever see this rectangle, so
/// whatever shape the player drags the window into, no interface falls off screen and the 3D view keeps the
/// shape the game is laid out and tuned for.
/// </summary>
/// <remarks>
/// Drawing reaches the frame through the viewport; the renderer resets the viewport to the whole window when it
/// leaves a render texture, so whoever leaves one calls <see cref="EndTextureMode"/> instead. Anything that works in
/// window pixels whatever the viewport (a scissor rectangle, a read-back) is moved by <see cref="X"/> and
/// <see cref="Y"/>.
/// </remarks>
internal static class WindowFrame
{
    private static readonly Raylib_cs.Color bars = new(0, 0, 0, 255);

    /// <summary>Left edge in window pixels.</summary>
    public static int X { get; private set; }

    /// <summary>Top edge in window pixels (y down).</summary>
    public static int Y { get; private set; }

    public static int Width { get; private set; } = 1;

    public static int Height { get; private set; } = 1;

    public static int WindowWidth { get; private set; } = 1;

    public static int WindowHeight { get; private set; } = 1;

    public static bool IsWholeWindow => Width == WindowWidth && Height == WindowHeight;

    /// <summary>The frame of <paramref name="aspect"/> (width over height) centred in a window of the given size.</summary>
    public static (int X, int Y, int Width, int Height) Fit(int windowWidth, int windowHeight, float aspect)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (!(aspect > 0f) || !float.IsFinite(aspect))
        {
            return (0, 0, windowWidth, windowHeight);
        }

        // Within a pixel of the shape, the whole window is the frame: a one-pixel bar is only a flicker at the edge.
        var width = Math.Clamp((int)MathF.Round(windowHeight * aspect), 1, windowWidth);
        var height = Math.Clamp((int)MathF.Round(windowWidth / aspect), 1, windowHeight);
        if (width >= windowWidth - 1)
        {
            width = windowWidth;
        }

        if (height >= windowHeight - 1)
        {
            height = windowHeight;
        }

        return width < windowWidth
            ? ((windowWidth - width) / 2, 0, width, windowHeight)
            : (0, (windowHeight - height) / 2, windowWidth, height);
    }

    /// <summary>Once a frame, before input is read: follows the window's size.</summary>
    /// <returns>Whether the window's size changed.</returns>
    public static bool Update(int windowWidth, int windowHeight, float aspect)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var changed = windowWidth != WindowWidth || windowHeight != WindowHeight;
        (X, Y, Width, Height) = Fit(windowWidth, windowHeight, aspect);
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        return changed;
    }

    /// <summary>A window point (y down) relative to the frame's top-left corner.</summary>
    public static Vector2 ToFrame(Vector2 windowPoint) => windowPoint - new Vector2(X, Y);

    /// <summary>Points drawing at the frame: after the drawing starts and whenever a render texture is left.</summary>
    public static void Apply()
    {
        if (!IsWholeWindow)
        {
            Aim(X, WindowHeight - Y - Height, Width, Height);
        }
    }

    /// <summary>Leaves a render texture and returns drawing to the frame.</summary>
    public static void EndTextureMode()
    {
        RL.EndTextureMode();
        Apply();
    }

    /// <summary>Covers what lies outside the frame; last, so nothing drawn into the bars stays visible.</summary>
    public static void DrawBars()
    {
        if (IsWholeWindow)
        {
            return;
        }

        Aim(0, 0, WindowWidth, WindowHeight);
        if (Width < WindowWidth)
        {
            RL.DrawRectangle(0, 0, X, WindowHeight, bars);
            RL.DrawRectangle(X + Width, 0, WindowWidth - X - Width, WindowHeight, bars);
        }
        else
        {
            RL.DrawRectangle(0, 0, WindowWidth, Y, bars);
            RL.DrawRectangle(0, Y + Height, WindowWidth, WindowHeight - Y - Height, bars);
        }
    }

    // The viewport counts from the window's bottom-left; the projection keeps y down from the area's top-left.
    private static void Aim(int x, int bottom, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, bottom, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
