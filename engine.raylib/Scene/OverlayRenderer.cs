/*
 * Walks the host's overlay commands in list order, so a later command covers an earlier one, and
 * turns each into shapes and text. The public Draw gives the painters the screen height, keeps the
 * scissor in step with each command's clip, and hands visible commands to the private Draw, which
 * picks a look by kind. That step turns the rectangle to y up, since the painters turn it back on
 * output.
 */
namespace EmberWings.Engine.Raylib;

using EngineColor = EmberWings.Engine.Color;

/// <summary>
/// The immediate-mode overlay's commands of the last pass, drawn over everything. Its rectangles are already in
/// window pixels (top-left, y down) once the drawing matrix is applied; each widget's look is tinted by the
/// colour it was drawn in, and a command with a clip shows only inside it.
/// </summary>
internal sealed class OverlayRenderer
{
    private static readonly EngineColor boxFill = EngineColor.FromBytes(20, 22, 28, 235);
    private static readonly EngineColor buttonFill = EngineColor.FromBytes(62, 68, 84, 230);
    /// <summary>
    /// Also edges toggles and unfocused fields and fills the slider's track, so a change here shows
    /// there too.
    /// </summary>
    private static readonly EngineColor buttonEdge = EngineColor.FromBytes(150, 160, 185);
    /// <summary>
    /// Also fills a toggle's mark and a slider's thumb.
    /// </summary>
    private static readonly EngineColor chosenFill = EngineColor.FromBytes(214, 120, 40, 240);
    private static readonly EngineColor chosenEdge = EngineColor.FromBytes(255, 196, 120);
    private static readonly EngineColor fieldFill = EngineColor.FromBytes(10, 12, 16, 235);
    private static readonly EngineColor focusEdge = EngineColor.FromBytes(255, 176, 72);
    private static readonly EngineColor textColor = EngineColor.FromBytes(240, 242, 248);

    private readonly ShapePainter shapes = new();
    /// <summary>
    /// Shared with the text painter, so the height set on it in Draw reaches the text as well.
    /// </summary>
    private readonly MeshPainter painter = new();
    private readonly TextPainter text;

    public OverlayRenderer(UiFont font) => text = new TextPainter(font, painter);

    public void Draw(EngineHost host, int screenHeight)
    {
        shapes.ScreenHeight = screenHeight;
        painter.ScreenHeight = screenHeight;
        var commands = host.Overlay.Commands;
        // The clip now in force, null for none; it must follow each Clip call or a needed change
        // would be skipped.
        OverlayRect? clip = null;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            // Skipped before the clips are compared, so an invisible command causes no scissor
            // change.
            if (command.Color.A <= 0f)
            {
                continue;
            }

            var wanted = command.PixelClip;
            // Changing the scissor flushes the batch, so neighbours with the same clip share one
            // setting.
            if (wanted != clip)
            {
                Clip(wanted);
                clip = wanted;
            }

            Draw(command, screenHeight);
        }

        // A scissor left on would cut off whatever is drawn next.
        if (clip is not null)
        {
            Clip(null);
        }
    }

    // A label too long for its button is drawn smaller rather than running over the button's edges.
    private static float FittedSize(string label, float size, float room)
    {
        // An empty or multi-line label, or no room at all, keeps its size.
        if (label.Length == 0 || label.Contains('\n', StringComparison.Ordinal) || !(room > 0f))
        {
            return size;
        }

        var width = FontFace.Bold.Measure(label, size);
        // Takes width to grow in step with size: a label 120 wide at size 16 in a room of 90 is
        // drawn at 12.
        return width > room ? size * room / width : size;
    }

    private static void Clip(OverlayRect? pixels)
    {
        if (pixels is not { } r)
        {
            RL.EndScissorMode();
            return;
        }

        // The scissor counts y down from the top, as the clip does, so nothing is flipped here.
        RL.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private void Draw(in OverlayCommand command, int screenHeight)
    {
        var pixels = command.PixelRect;
        // The lower edge in y-up pixels: on a 720 screen, Y 100 and height 30 give 590.
        var rect = new Rect(pixels.X, screenHeight - pixels.Y - pixels.Height, pixels.Width, pixels.Height);
        // Radii, insets and font size follow the vertical scale alone, so they keep their
        // proportions when the axes scale differently.
        var unit = command.Scale.Y;
        var size = command.FontSize * unit;
        var tint = command.Color;
        // An edge stays at least one pixel thick when the overlay is scaled down.
        var line = MathF.Max(1f, unit);
        switch (command.Kind)
        {
            case OverlayCommandKind.Box:
                shapes.Rectangle(rect, RendererColor.From(boxFill * tint));
                text.Draw(command.Text, null, textColor * tint, rect, size, UiAlignment.MiddleCenter);
                break;
            case OverlayCommandKind.Button:
                shapes.RoundedRectangle(rect, 4f * unit, 0f, RendererColor.From((command.On ? chosenFill : buttonFill) * tint));
                shapes.RoundedRectangle(rect, 4f * unit, line, RendererColor.From((command.On ? chosenEdge : buttonEdge) * tint));
                // Leaves 4 units free on either side of the centred label.
                text.Draw(command.Text, null, textColor * tint, rect, FittedSize(command.Text, size, rect.Width - (8f * unit)), UiAlignment.MiddleCenter);
                break;
            case OverlayCommandKind.Toggle:
                {
                    // The box shrinks with a row lower than 18 units; otherwise it is centred,
                    // with 6 above and below in a row of 30.
                    var side = MathF.Min(rect.Height, 18f * unit);
                    var check = new Rect(rect.X, rect.Y + ((rect.Height - side) / 2f), side, side);
                    shapes.RoundedRectangle(check, 3f * unit, 0f, RendererColor.From(fieldFill * tint));
                    shapes.RoundedRectangle(check, 3f * unit, line, RendererColor.From(buttonEdge * tint));
                    if (command.On)
                    {
                        var inset = 4f * unit;
                        shapes.Rectangle(new Rect(check.X + inset, check.Y + inset, side - (2f * inset), side - (2f * inset)), RendererColor.From(chosenFill * tint));
                    }

                    // The label gets what is left after the box and a gap, never a negative width.
                    var label = new Rect(rect.X + side + (6f * unit), rect.Y, MathF.Max(0f, rect.Width - side - (6f * unit)), rect.Height);
                    text.Draw(command.Text, null, textColor * tint, label, size, UiAlignment.MiddleLeft);
                    break;
                }

            case OverlayCommandKind.TextField:
                {
                    shapes.RoundedRectangle(rect, 3f * unit, 0f, RendererColor.From(fieldFill * tint));
                    // For a field, On marks focus: a brighter edge, twice as thick.
                    shapes.RoundedRectangle(rect, 3f * unit, command.On ? 2f * line : line, RendererColor.From((command.On ? focusEdge : buttonEdge) * tint));
                    var inner = new Rect(rect.X + (6f * unit), rect.Y, MathF.Max(0f, rect.Width - (12f * unit)), rect.Height);
                    text.Draw(command.Text, null, textColor * tint, inner, size, UiAlignment.MiddleLeft);
                    break;
                }

            case OverlayCommandKind.Slider:
                {
                    var track = new Rect(rect.X, rect.Y + (rect.Height / 2f) - (2f * unit), rect.Width, 4f * unit);
                    shapes.RoundedRectangle(track, 2f * unit, 0f, RendererColor.From(buttonEdge * tint));
                    var thumbWidth = MathF.Min(rect.Width, 12f * unit);
                    // The thumb travels the width less its own, so it stays inside for values 0 to
                    // 1: width 200, thumb 12 and value 0.5 put it 94 along. Value is not clamped
                    // here.
                    var thumb = new Rect(rect.X + ((rect.Width - thumbWidth) * command.Value), rect.Y, thumbWidth, rect.Height);
                    shapes.RoundedRectangle(thumb, 3f * unit, 0f, RendererColor.From(chosenFill * tint));
                    break;
                }

            // Any other kind is bare text from the upper left corner, with no background.
            default:
                text.Draw(command.Text, null, textColor * tint, rect, size, UiAlignment.UpperLeft);
                break;
        }
    }
}
