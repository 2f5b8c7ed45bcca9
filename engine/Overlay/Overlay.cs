using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// The immediate-mode overlay of the host of this thread, for developer tools and toasts. Call the drawing
/// members from a behaviour's overlay step; the window draws the commands after the frame. Coordinates are
/// overlay units (origin top-left, y down) that the drawing matrix scales to pixels.
/// </summary>
public static class Overlay
{
    public const float DefaultFontSize = 14f;

    public static OverlayFrame Current => EngineHost.Current.Overlay;

    public static int ScreenWidth => Input.ScreenWidth;

    public static int ScreenHeight => Input.ScreenHeight;

    /// <summary>The drawing matrix's scale (x, y).</summary>
    public static Vector2 Scale
    {
        get => Current.Scale;
        set => Current.Scale = value;
    }

    public static void BeginArea(OverlayRect area) => Current.BeginArea(area);

    public static void EndArea() => Current.EndArea();

    public static void Box(OverlayRect rect, string text, float fontSize = DefaultFontSize) => Current.Box(rect, text, fontSize);

    public static void Label(OverlayRect rect, string text, float fontSize = DefaultFontSize) => Current.Label(rect, text, fontSize);

    public static bool Button(OverlayRect rect, string text, float fontSize = DefaultFontSize) => Current.Button(rect, text, fontSize);
}
