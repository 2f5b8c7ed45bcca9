using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// The immediate-mode overlay of one host: the commands of the current overlay pass, the drawing matrix, the
/// stack of open areas and the pointer the host fed for this frame.
/// </summary>
public sealed class OverlayFrame
{
    private readonly List<OverlayCommand> commands = [];
    private readonly List<Vector2> areaOrigins = [];
    private Vector2 origin;
    private Vector2 pointer;
    private bool pointerClicked;

    /// <summary>Size of the surface the overlay is drawn onto, in pixels; the window keeps it current.</summary>
    public int SurfaceWidth { get; private set; } = 540;

    public int SurfaceHeight { get; private set; } = 960;

    /// <summary>Scale of the drawing matrix; reset to (1, 1) at the start of every overlay pass.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>What the last (or current) overlay pass drew, in drawing order.</summary>
    public IReadOnlyList<OverlayCommand> Commands => commands;

    public void SetSurfaceSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        SurfaceWidth = width;
        SurfaceHeight = height;
    }

    /// <summary>
    /// The pointer for the coming overlay pass, in surface pixels (origin top-left, y down); a click answers
    /// one pass only.
    /// </summary>
    public void FeedPointer(Vector2 surfacePosition, bool clicked)
    {
        pointer = surfacePosition;
        pointerClicked = clicked;
    }

    public void BeginArea(OverlayRect area)
    {
        areaOrigins.Add(origin);
        origin += new Vector2(area.X, area.Y);
    }

    /// <summary>Closes the innermost area; an unmatched close is ignored so one faulty drawer cannot break the others.</summary>
    public void EndArea()
    {
        if (areaOrigins.Count == 0)
        {
            return;
        }

        origin = areaOrigins[^1];
        areaOrigins.RemoveAt(areaOrigins.Count - 1);
    }

    public void Box(OverlayRect rect, string text, float fontSize) => Add(OverlayCommandKind.Box, rect, text, fontSize);

    public void Label(OverlayRect rect, string text, float fontSize) => Add(OverlayCommandKind.Label, rect, text, fontSize);

    /// <summary>Draws a button; true in the pass in which the fed pointer clicked inside it.</summary>
    public bool Button(OverlayRect rect, string text, float fontSize)
    {
        var placed = Add(OverlayCommandKind.Button, rect, text, fontSize);
        if (!pointerClicked || Scale.X == 0f || Scale.Y == 0f)
        {
            return false;
        }

        return placed.Contains(pointer / Scale);
    }

    internal void BeginPass()
    {
        commands.Clear();
        areaOrigins.Clear();
        origin = Vector2.Zero;
        Scale = Vector2.One;
    }

    internal void EndPass() => pointerClicked = false;

    private OverlayRect Add(OverlayCommandKind kind, OverlayRect rect, string? text, float fontSize)
    {
        var placed = rect.Offset(origin);
        commands.Add(new OverlayCommand(kind, placed, text ?? string.Empty, fontSize, Scale));
        return placed;
    }
}
