using System.Numerics;
using System.Text;
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// The interface font in its bold and regular faces: system fonts rasterised large enough to stay crisp when
/// scaled, or the renderer's built-in font when the system has none. A missing regular face falls back to bold.
/// </summary>
public sealed class UiFont : IDisposable
{
    /// <summary>Glyphs rasterised: printable ASCII and Latin-1, enough for the game's texts.</summary>
    internal static readonly int[] Codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)];

    private const int RasterSize = 64;
    private const int MaxCachedTexts = 512;

    // Wide enough that filtering at its centre reads only white.
    private const int WhitePatch = 3;

    private readonly Dictionary<string, byte[]> utf8Texts = new(StringComparer.Ordinal);
    private readonly bool owned;
    private readonly bool regularOwned;

    internal UiFont()
    {
        if (Load(FontLocator.Preferred, out var bold, out var file))
        {
            Font = bold;
            owned = true;
            Log.Info($"[Window] font: {file}");
        }
        else
        {
            Font = RL.GetFontDefault();
            Log.Warning("[Window] no scalable system font found; using the built-in font");
        }

        if (Load(FontLocator.PreferredRegular, out var regular, out file))
        {
            Regular = regular;
            regularOwned = true;
            Log.Info($"[Window] regular font: {file}");
        }
        else
        {
            Regular = Font;
            Log.Warning("[Window] no regular system font found; regular text is drawn bold");
        }

        PrepareShapeAtlases();
    }

    /// <summary>The bold face, which the overlay and world texts use too.</summary>
    internal Font Font { get; }

    internal Font Regular { get; }

    internal Font For(FontFace face) => face.IsBold ? Font : Regular;

    /// <summary>
    /// The faces' atlases that hold a white patch, with the patch's centre: plain shapes drawn through it share
    /// the text's texture, so a panel and its label go to the driver in one call. The built-in font's atlas is
    /// not ours to paint, so it has none.
    /// </summary>
    internal IReadOnlyList<(uint Texture, Vector2 WhiteUv)> ShapeAtlases { get; private set; } = [];

    /// <summary>Paints the white patch into the bottom-right corner of each atlas of ours, where no glyph is packed.</summary>
    internal unsafe void PrepareShapeAtlases()
    {
        var atlases = new List<(uint, Vector2)>();
        foreach (var (font, ours) in new[] { (Font, owned), (Regular, regularOwned && Regular.Texture.Id != Font.Texture.Id) })
        {
            if (!ours)
            {
                continue;
            }

            var texture = font.Texture;
            var image = RL.LoadImageFromTexture(texture);
            if (image.Data is null)
            {
                continue;
            }

            for (var y = texture.Height - WhitePatch; y < texture.Height; y++)
            {
                for (var x = texture.Width - WhitePatch; x < texture.Width; x++)
                {
                    RL.ImageDrawPixel(ref image, x, y, Raylib_cs.Color.White);
                }
            }

            RL.UpdateTexture(texture, image.Data);
            RL.UnloadImage(image);
            atlases.Add((texture.Id, new Vector2((texture.Width - (WhitePatch * 0.5f)) / texture.Width, (texture.Height - (WhitePatch * 0.5f)) / texture.Height)));
        }

        ShapeAtlases = atlases;
    }

    /// <summary>Size of <paramref name="text"/> drawn at <paramref name="size"/> pixels high.</summary>
    public unsafe Vector2 Measure(string text, float size)
    {
        fixed (byte* utf8 = Utf8(text))
        {
            return RL.MeasureTextEx(Font, (sbyte*)utf8, size, Spacing(size));
        }
    }

    /// <summary>Draws text with its bottom-left corner at <paramref name="engineBottomLeft"/> (y up).</summary>
    public unsafe void Draw(string text, Vector2 engineBottomLeft, float size, Rgba color)
    {
        var topLeft = ScreenSpace.ToWindow(engineBottomLeft + new Vector2(0f, size), Canvas2D.Height);
        fixed (byte* utf8 = Utf8(text))
        {
            RL.DrawTextEx(Font, (sbyte*)utf8, topLeft, size, Spacing(size), color.ToRenderer());
        }
    }

    public void Dispose()
    {
        if (owned)
        {
            RL.UnloadFont(Font);
        }

        if (regularOwned)
        {
            RL.UnloadFont(Regular);
        }
    }

    private static bool Load(IEnumerable<string> patterns, out Font font, out string? file)
    {
        file = FontLocator.Find(patterns, TimeSpan.FromSeconds(5));
        if (file is not null)
        {
            font = RL.LoadFontEx(file, RasterSize, Codepoints, Codepoints.Length);
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return true;
            }
        }

        font = default;
        return false;
    }

    private static float Spacing(float size) => size / 20f;

    // Interface texts repeat frame after frame; their zero-terminated UTF-8 is kept so drawing allocates nothing.
    private byte[] Utf8(string text)
    {
        if (utf8Texts.TryGetValue(text, out var bytes))
        {
            return bytes;
        }

        if (utf8Texts.Count >= MaxCachedTexts)
        {
            utf8Texts.Clear();
        }

        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        utf8Texts[text] = bytes;
        return bytes;
    }
}
