namespace EmberWings.Engine;

/// <summary>The screen facts of one engine host.</summary>
internal sealed class ScreenState
{
    public int Width { get; set; } = Screen.DefaultWidth;

    public int Height { get; set; } = Screen.DefaultHeight;

    public float Dpi { get; set; }
}
