using System.Numerics;
using System.Text;
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// The interface font: a system font rasterised large enough to stay crisp when scaled, or the renderer's
/// built-in font when the system has none.
/// </summary>
public sealed class UiFont : IDisposable
{
    /// <summary>Glyphs rasterised: printable ASCII and Latin-1, enough for the game's texts.</summary>
    internal static readonly int[] Codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)];

    private const int RasterSize = 64;
    private const int MaxCachedTexts = 512;

    private readonly Dictionary<string, byte[]> utf8Texts = new(StringComparer.Ordinal);
    private readonly bool owned;

    internal UiFont()
    {
        var file = FontLocator.Find(FontLocator.Preferred, TimeSpan.FromSeconds(5));
        if (file is not null)
        {
            Font = RL.LoadFontEx(file, RasterSize, Codepoints, Codepoints.Length);
            if (Font.Texture.Id != 0 && Font.GlyphCount > 0)
            {
                RL.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
                owned = true;
                Log.Info($"[Window] font: {file}");
                return;
            }
        }

        Font = RL.GetFontDefault();
        Log.Warning("[Window] no scalable system font found; using the built-in font");
    }

    internal Font Font { get; }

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
        var topLeft = ScreenSpace.ToWindow(engineBottomLeft + new Vector2(0f, size), RL.GetScreenHeight());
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
