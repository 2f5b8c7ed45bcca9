using System.Numerics;
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

using RaylibColor = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

/// <summary>
/// The texture the 3D scene is drawn into below full render scale, remade when the window or the scale changes,
/// then stretched over the window.
/// </summary>
internal sealed class ScaledSceneTarget : IDisposable
{
    private RenderTexture2D texture;
    private bool loaded;

    public int Width => loaded ? texture.Texture.Width : 0;

    public int Height => loaded ? texture.Texture.Height : 0;

    public void Begin(int width, int height) => RL.BeginTextureMode(Sized(width, height));

    /// <summary>Makes the texture ready at this size without drawing into it; its framebuffer, for a resolve to land in.</summary>
    public uint Prepare(int width, int height) => Sized(width, height).Id;

    private RenderTexture2D Sized(int width, int height)
    {
        if (!loaded || texture.Texture.Width != width || texture.Texture.Height != height)
        {
            Dispose();
            texture = RL.LoadRenderTexture(width, height);
            RL.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
            loaded = true;
        }

        return texture;
    }

    public static void End() => WindowFrame.EndTextureMode();

    public void Present(int windowWidth, int windowHeight)
    {
        var source = new Rectangle(0f, 0f, texture.Texture.Width, -texture.Texture.Height);
        RL.DrawTexturePro(texture.Texture, source, new Rectangle(0f, 0f, windowWidth, windowHeight), Vector2.Zero, 0f, new RaylibColor(255, 255, 255, 255));
    }

    public void Dispose()
    {
        if (loaded)
        {
            RL.UnloadRenderTexture(texture);
            loaded = false;
        }
    }
}
