using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// The immediate-mode overlay of one host: the commands of the current overlay pass, the drawing matrix, the
/// stack of open areas, and this frame's click taken from the engine's input.
/// </summary>
public sealed class OverlayFrame
{
    private readonly List<OverlayCommand> commands = [];
    private readonly List<Vector2> areaOrigins = [];
    private Vector2 origin;
    private Vector2 pointer;
    private bool pointerClicked;

    /// <summary>Scale of the drawing matrix; reset to (1, 1) at the start of every overlay pass.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>What the last (or current) overlay pass drew, in drawing order.</summary>
    public IReadOnlyList<OverlayCommand> Commands => commands;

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

    internal void BeginPass(InputState input)
    {
        TakePointer(input);
        commands.Clear();
        areaOrigins.Clear();
        origin = Vector2.Zero;
        Scale = Vector2.One;
    }

    internal void EndPass() => pointerClicked = false;

    // The overlay counts from the top-left, y down; input counts from the bottom-left, y up.
    private void TakePointer(InputState input)
    {
        pointerClicked = false;
        if (input.MouseLeftPressedThisFrame)
        {
            pointerClicked = true;
            pointer = new Vector2(input.MousePosition.X, input.ScreenHeight - input.MousePosition.Y);
            return;
        }

        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began)
            {
                pointerClicked = true;
                pointer = new Vector2(touch.Position.X, input.ScreenHeight - touch.Position.Y);
                return;
            }
        }
    }

    private OverlayRect Add(OverlayCommandKind kind, OverlayRect rect, string? text, float fontSize)
    {
        var placed = rect.Offset(origin);
        commands.Add(new OverlayCommand(kind, placed, text ?? string.Empty, fontSize, Scale));
        return placed;
    }
}
