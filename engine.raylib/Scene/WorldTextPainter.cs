namespace EmberWings.Engine.Raylib;

/// <summary>
/// World-space texts drawn flat at the point their object projects to, sized by distance, so they read the same
/// at every render scale. Texts behind the camera or outside its layers are left out.
/// </summary>
internal sealed class WorldTextPainter
{
    private readonly MeshPainter painter = new();
    private readonly TextPainter text;

    public WorldTextPainter(UiFont font) => text = new TextPainter(font, painter);

    public void Draw(RenderWorld render, Camera camera, int width, int height)
    {
        var texts = render.Texts;
        if (texts.Count == 0)
        {
            return;
        }

        painter.ScreenHeight = height;
        var transform = camera.Transform;
        var projection = new CameraProjection(
            transform.Position, transform.Rotation, camera.FieldOfView, camera.NearClip, camera.FarClip, Math.Max(1, width), Math.Max(1, height));
        var pixelsPerUnitAtOne = height / (2f * MathF.Tan(camera.FieldOfView * 0.5f * (MathF.PI / 180f)));
        for (var i = 0; i < texts.Count; i++)
        {
            var worldText = texts[i];
            if (!worldText.IsActiveAndEnabled || worldText.Text.Length == 0
                || (camera.CullingMask & (1 << (worldText.SceneObject.Layer & 31))) == 0)
            {
                continue;
            }

            var position = worldText.Transform.Position;
            var screen = projection.WorldToScreenPoint(position);
            if (screen.Z < camera.NearClip || screen.Z > camera.FarClip)
            {
                continue;
            }

            var size = worldText.Size * worldText.Transform.Scale.Y * pixelsPerUnitAtOne / screen.Z;
            var box = new Rect(screen.X, screen.Y, 0f, 0f);
            text.Draw(worldText.Text, null, worldText.Color, box, size, worldText.Alignment);
        }
    }
}
