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

    /// <inheritdoc cref="OverlayFrame.Color"/>
    public static Color Color
    {
        get => Current.Color;
        set => Current.Color = value;
    }

    /// <inheritdoc cref="OverlayFrame.LastRect"/>
    public static OverlayRect LastRect => Current.LastRect;

    public static void BeginArea(OverlayRect area) => Current.BeginArea(area);

    public static void EndArea() => Current.EndArea();

    /// <inheritdoc cref="OverlayFrame.NextRect"/>
    public static OverlayRect NextRect(float height) => Current.NextRect(height);

    /// <inheritdoc cref="OverlayFrame.Space"/>
    public static void Space(float height) => Current.Space(height);

    public static void Box(OverlayRect rect, string text, float fontSize = DefaultFontSize) => Current.Box(rect, text, fontSize);

    public static void Label(OverlayRect rect, string text, float fontSize = DefaultFontSize) => Current.Label(rect, text, fontSize);

    public static bool Button(OverlayRect rect, string text, float fontSize = DefaultFontSize) => Current.Button(rect, text, fontSize);

    public static bool Toggle(OverlayRect rect, bool value, string text, float fontSize = DefaultFontSize) => Current.Toggle(rect, value, text, fontSize);

    public static int SelectionGrid(OverlayRect rect, int selected, IReadOnlyList<string> texts, int columns, float fontSize = DefaultFontSize) =>
        Current.SelectionGrid(rect, selected, texts, columns, fontSize);

    public static string TextField(OverlayRect rect, string text, int maxLength, float fontSize = DefaultFontSize) =>
        Current.TextField(rect, text, maxLength, masked: false, fontSize);

    /// <summary>A text field that shows a mask character for each character typed.</summary>
    public static string PasswordField(OverlayRect rect, string text, int maxLength, float fontSize = DefaultFontSize) =>
        Current.TextField(rect, text, maxLength, masked: true, fontSize);

    public static float HorizontalSlider(OverlayRect rect, float value, float min, float max) => Current.HorizontalSlider(rect, value, min, max);

    /// <inheritdoc cref="OverlayFrame.BeginScrollView"/>
    public static Vector2 BeginScrollView(OverlayRect rect, Vector2 scroll, float contentHeight) => Current.BeginScrollView(rect, scroll, contentHeight);

    public static void EndScrollView() => Current.EndArea();
}
