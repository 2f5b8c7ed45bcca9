namespace EmberWings.Engine;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything; a rectangle's world position is its screen position in pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn by a camera on a plane at a distance in front of it, filling its view.</summary>
    ScreenSpaceCamera,
}
