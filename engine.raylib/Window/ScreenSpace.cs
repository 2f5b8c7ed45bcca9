using System.Numerics;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// The window reports and draws with the origin at the top-left and y down; the engine's screen has the origin
/// at the bottom-left and y up. Every conversion between the two goes through here.
/// </summary>
public static class ScreenSpace
{
    /// <summary>A window point (y down) as an engine screen point (y up).</summary>
    public static Vector2 ToEngine(Vector2 windowPoint, float screenHeight) =>
        new(windowPoint.X, screenHeight - windowPoint.Y);

    /// <summary>An engine screen point (y up) as a window point (y down).</summary>
    public static Vector2 ToWindow(Vector2 enginePoint, float screenHeight) =>
        new(enginePoint.X, screenHeight - enginePoint.Y);

    /// <summary>
    /// An engine rectangle (x, y of its bottom-left corner, y up) as a window rectangle (x, y of its top-left
    /// corner, y down).
    /// </summary>
    public static (float X, float Y, float Width, float Height) ToWindowRect(
        float x, float y, float width, float height, float screenHeight) =>
        (x, screenHeight - y - height, width, height);
}
