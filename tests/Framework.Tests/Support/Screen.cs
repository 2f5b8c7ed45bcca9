using EmberWings.Engine;

namespace Framework.Tests.Support;

internal static class Screen
{
    /// <summary>Reports a screen of that size, and optionally a held mouse button, from the next frame on.</summary>
    public static void Feed(int width, int height, bool mouseHeld = false, float mouseX = 0f, float mouseY = 0f) =>
        Input.Feed(new RawInputFrame
        {
            ScreenWidth = width,
            ScreenHeight = height,
            MouseLeftHeld = mouseHeld,
            MousePosition = new System.Numerics.Vector2(mouseX, mouseY),
        });
}
