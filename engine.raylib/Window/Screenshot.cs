using Raylib_cs;

namespace EmberWings.Engine.Raylib;

/// <summary>Reads the frame back from the framebuffer and writes it as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>
    /// Call between drawing and presenting: after the buffers swap, the back buffer's contents are undefined.
    /// </summary>
    public static bool Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (directory is not null)
            {
                Directory.CreateDirectory(directory);
            }

            if (!RL.ExportImage(image, path))
            {
                Log.Error($"[Window] could not write the screenshot to {path}");
                return false;
            }

            Log.Info($"[Window] screenshot {image.Width}x{image.Height} written to {path}");
            return true;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
