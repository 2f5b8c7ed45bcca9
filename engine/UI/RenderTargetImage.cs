namespace EmberWings.Engine;

/// <summary>
/// Shows what a camera drew into a render target (the minimap), stretched over the rectangle and tinted by the
/// colour, with its corners rounded when asked. Without a target, or before the camera first drew, it shows
/// nothing.
/// </summary>
public sealed class RenderTargetImage : Graphic
{
    private float cornerRadius;

    public RenderTarget? Target { get; set; }

    /// <summary>In canvas units; 0 keeps square corners, half the shorter side makes the ends round.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => cornerRadius = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }
}
