namespace EmberWings.Engine;

/// <summary>
/// An off-screen image a camera draws into instead of the screen (the minimap). Only its size is known here;
/// the window makes the texture and puts it where the interface shows it. An asset: template copies share it.
/// </summary>
public sealed class RenderTarget
{
    public RenderTarget(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public override string ToString() => $"RenderTarget({Width}x{Height})";
}
