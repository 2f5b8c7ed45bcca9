namespace EmberWings.Engine.Raylib;

using RaylibColor = Raylib_cs.Color;

/// <summary>
/// The immediate-mode overlay's commands of the last pass, drawn over everything. Its rectangles are already in
/// window pixels (top-left, y down) once the drawing matrix is applied.
/// </summary>
internal sealed class OverlayRenderer
{
    private static readonly RaylibColor boxFill = new(20, 22, 28, 200);
    private static readonly RaylibColor buttonFill = new(62, 68, 84, 230);
    private static readonly RaylibColor buttonEdge = new(150, 160, 185, 255);
    private static readonly EmberWings.Engine.Color textColor = EmberWings.Engine.Color.FromBytes(240, 242, 248);

    private readonly ShapePainter shapes = new();
    private readonly MeshPainter painter = new();
    private readonly TextPainter text;

    public OverlayRenderer(UiFont font, DrawStatistics statistics)
    {
        painter.Statistics = statistics;
        text = new TextPainter(font, painter);
    }

    public void Draw(EngineHost host, int screenHeight)
    {
        shapes.ScreenHeight = screenHeight;
        painter.ScreenHeight = screenHeight;
        var commands = host.Overlay.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            var pixels = command.PixelRect;
            var rect = new Rect(pixels.X, screenHeight - pixels.Y - pixels.Height, pixels.Width, pixels.Height);
            var size = command.FontSize * command.Scale.Y;
            switch (command.Kind)
            {
                case OverlayCommandKind.Box:
                    shapes.Rectangle(rect, boxFill);
                    text.Draw(command.Text, null, textColor, rect, size, UiAlignment.MiddleCenter);
                    break;
                case OverlayCommandKind.Button:
                    shapes.RoundedRectangle(rect, 4f * command.Scale.Y, 0f, buttonFill);
                    shapes.RoundedRectangle(rect, 4f * command.Scale.Y, MathF.Max(1f, command.Scale.Y), buttonEdge);
                    text.Draw(command.Text, null, textColor, rect, size, UiAlignment.MiddleCenter);
                    break;
                default:
                    text.Draw(command.Text, null, textColor, rect, size, UiAlignment.UpperLeft);
                    break;
            }
        }
    }
}
