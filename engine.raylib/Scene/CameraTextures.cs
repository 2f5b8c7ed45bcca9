/*
 * Keeps a render texture for each engine target, created by For on first use, looked up without
 * creating by TryGet, and unloaded together by Dispose.
 */
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

using RenderTarget = EmberWings.Engine.RenderTarget;

/// <summary>One texture per engine render target, made when a camera first draws into it.</summary>
internal sealed class CameraTextures : IDisposable
{
    /// <summary>
    /// Keys compare by identity, so two targets of equal size still get separate textures.
    /// </summary>
    private readonly Dictionary<RenderTarget, RenderTexture2D> textures = new(ReferenceEqualityComparer.Instance);

    public RenderTexture2D For(RenderTarget target)
    {
        // Width and height are read only on this first request; later calls return the stored
        // texture.
        if (!textures.TryGetValue(target, out var texture))
        {
            texture = RL.LoadRenderTexture(target.Width, target.Height);
            RL.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
            textures[target] = texture;
        }

        return texture;
    }

    public bool TryGet(RenderTarget target, out RenderTexture2D texture) => textures.TryGetValue(target, out texture);

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            RL.UnloadRenderTexture(texture);
        }

        textures.Clear();
    }
}
