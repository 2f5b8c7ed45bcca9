using Raylib_cs;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// The one texture every particle and ribbon is drawn with: a white disc whose cover falls smoothly from the
/// centre to nothing at the rim, stored premultiplied so the same picture serves glowing and covering effects.
/// Made once when the window's renderer starts, with mipmaps so distant sprites stay soft instead of sparkling.
/// </summary>
internal sealed class SoftSprite : IDisposable
{
    public const int Size = 64;

    private Texture2D texture;
    private bool loaded;

    public uint Id => texture.Id;

    /// <summary>
    /// Cover at <paramref name="radius"/> (0 centre, 1 rim): a smooth bell that is flat at the middle and reaches
    /// zero with zero slope at the rim, so no edge of the quad ever shows.
    /// </summary>
    public static float Cover(float radius)
    {
        if (!(radius < 1f))
        {
            return 0f;
        }

        var r = MathF.Max(0f, radius);
        var t = 1f - (r * r);
        return t * t * t;
    }

    public unsafe void Load()
    {
        if (loaded)
        {
            return;
        }

        var image = RL.GenImageColor(Size, Size, new Raylib_cs.Color(0, 0, 0, 0));
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = (byte*)image.Data;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Pixel centres, so the disc is symmetric and the outermost texels are already clear.
                var dx = ((x + 0.5f) / Size * 2f) - 1f;
                var dy = ((y + 0.5f) / Size * 2f) - 1f;
                var cover = (byte)MathF.Round(Cover(MathF.Sqrt((dx * dx) + (dy * dy))) * 255f);
                var p = pixels + (((y * Size) + x) * 4);
                p[0] = cover;
                p[1] = cover;
                p[2] = cover;
                p[3] = cover;
            }
        }

        texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        loaded = true;
    }

    public void Dispose()
    {
        if (loaded)
        {
            RL.UnloadTexture(texture);
            loaded = false;
        }
    }
}
