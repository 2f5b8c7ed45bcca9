using System.Runtime.InteropServices;
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// A multisampled framebuffer the 3D view is drawn into and then resolved into the window or a render texture,
/// so polygon edges are smoothed by as many samples as the quality asks for, and that count can change while the
/// window is open. The renderer's own layer has no multisampled buffers, so the few OpenGL calls needed are looked
/// up once from the driver; a driver that lacks them, or refuses the buffers, draws without multisampling.
/// </summary>
internal sealed unsafe class MultisampleTarget : IDisposable
{
    private const int Framebuffer = 0x8D40;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Renderbuffer = 0x8D41;
    private const int ColorAttachment0 = 0x8CE0;
    private const int DepthAttachment = 0x8D00;
    private const int Rgba8 = 0x8058;
    private const int DepthComponent24 = 0x81A6;
    private const int MaxSamplesQuery = 0x8D57;
    private const int ColorBufferBit = 0x4000;
    private const int Nearest = 0x2600;
    private const int FramebufferComplete = 0x8CD5;

    private delegate* unmanaged<int, uint*, void> genFramebuffers;
    private delegate* unmanaged<int, uint*, void> deleteFramebuffers;
    private delegate* unmanaged<int, uint, void> bindFramebuffer;
    private delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    private delegate* unmanaged<int, uint, void> bindRenderbuffer;
    private delegate* unmanaged<int, int, int, int, int, void> renderbufferStorageMultisample;
    private delegate* unmanaged<int, int, int, uint, void> framebufferRenderbuffer;
    private delegate* unmanaged<int, int> checkFramebufferStatus;
    private delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> blitFramebuffer;
    private delegate* unmanaged<int, int*, void> getIntegerv;

    private bool looked;
    private bool available;
    private bool failed;
    private int maxSamples;
    private uint framebuffer;
    private uint color;
    private uint depth;
    private int width;
    private int height;
    private int samples;

    /// <summary>Samples the last <see cref="Begin"/> draws with; 1 when it could not multisample.</summary>
    public int Samples { get; private set; } = 1;

    /// <summary>Most samples a renderer that rasterises on the processor is given: there every sample costs frame time.</summary>
    public const int SoftwareSamples = 2;

    /// <summary>Whether the named graphics device draws in software, on the processor.</summary>
    public static bool IsSoftware(string? deviceName)
        => deviceName is not null && (deviceName.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || deviceName.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || deviceName.Contains("swrast", StringComparison.OrdinalIgnoreCase)
            || deviceName.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Binds a buffer of <paramref name="requested"/> samples per pixel for a view of the given size (no more than
    /// <see cref="SoftwareSamples"/> on a software renderer); false, with nothing bound, when multisampling is off or
    /// cannot be had, and the caller draws straight to its target.
    /// </summary>
    public bool Begin(int viewWidth, int viewHeight, int requested, string? deviceName)
    {
        Samples = 1;
        if (requested <= 1 || failed || !Available())
        {
            return false;
        }

        var kept = Math.Min(IsSoftware(deviceName) ? Math.Min(requested, SoftwareSamples) : requested, maxSamples);
        if (kept <= 1)
        {
            return false;
        }

        if (framebuffer == 0 || viewWidth != width || viewHeight != height || kept != samples)
        {
            Release();
            if (!Create(viewWidth, viewHeight, kept))
            {
                Release();
                failed = true;
                Log.Warning($"[Window] the driver refused a {kept}x multisampled buffer; edges are drawn without multisampling");
                return false;
            }
        }

        // The renderer's texture mode binds the buffer and aims its viewport and projection at it.
        var target = new RenderTexture2D { Id = framebuffer, Texture = new Texture2D { Width = width, Height = height } };
        RL.BeginTextureMode(target);
        Samples = samples;
        return true;
    }

    /// <summary>Resolves the samples into framebuffer <paramref name="into"/> (0 is the window) at the given lower-left corner.</summary>
    public void End(uint into, int x, int y)
    {
        Rlgl.DrawRenderBatchActive();
        bindFramebuffer(ReadFramebuffer, framebuffer);
        bindFramebuffer(DrawFramebuffer, into);
        blitFramebuffer(0, 0, width, height, x, y, x + width, y + height, ColorBufferBit, Nearest);
        bindFramebuffer(Framebuffer, 0);
        WindowFrame.EndTextureMode();
    }

    public void Dispose() => Release();

    private bool Available()
    {
        if (looked)
        {
            return available;
        }

        looked = true;
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var lookUpAddress))
        {
            Log.Info("[Window] no OpenGL entry points to look up; edges are drawn without multisampling");
            return false;
        }

        var lookUp = (delegate* unmanaged<byte*, nint>)lookUpAddress;
        nint Find(string name)
        {
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* p = bytes)
            {
                return lookUp(p);
            }
        }

        var found = new[]
        {
            Find("glGenFramebuffers"), Find("glDeleteFramebuffers"), Find("glBindFramebuffer"), Find("glGenRenderbuffers"),
            Find("glDeleteRenderbuffers"), Find("glBindRenderbuffer"), Find("glRenderbufferStorageMultisample"),
            Find("glFramebufferRenderbuffer"), Find("glCheckFramebufferStatus"), Find("glBlitFramebuffer"), Find("glGetIntegerv"),
        };
        if (Array.IndexOf(found, 0) >= 0)
        {
            Log.Info("[Window] the driver has no multisampled buffers; edges are drawn without multisampling");
            return false;
        }

        genFramebuffers = (delegate* unmanaged<int, uint*, void>)found[0];
        deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)found[1];
        bindFramebuffer = (delegate* unmanaged<int, uint, void>)found[2];
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)found[3];
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)found[4];
        bindRenderbuffer = (delegate* unmanaged<int, uint, void>)found[5];
        renderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)found[6];
        framebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)found[7];
        checkFramebufferStatus = (delegate* unmanaged<int, int>)found[8];
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)found[9];
        getIntegerv = (delegate* unmanaged<int, int*, void>)found[10];
        int max;
        getIntegerv(MaxSamplesQuery, &max);
        maxSamples = max;
        available = max > 1;
        Log.Info(available ? $"[Window] multisampling up to {max}x" : "[Window] the driver offers no multisampling; edges are drawn without it");
        return available;
    }

    private bool Create(int viewWidth, int viewHeight, int sampleCount)
    {
        Rlgl.DrawRenderBatchActive();
        width = Math.Max(1, viewWidth);
        height = Math.Max(1, viewHeight);
        samples = sampleCount;
        uint id;
        genFramebuffers(1, &id);
        framebuffer = id;
        genRenderbuffers(1, &id);
        color = id;
        genRenderbuffers(1, &id);
        depth = id;
        bindRenderbuffer(Renderbuffer, color);
        renderbufferStorageMultisample(Renderbuffer, samples, Rgba8, width, height);
        bindRenderbuffer(Renderbuffer, depth);
        renderbufferStorageMultisample(Renderbuffer, samples, DepthComponent24, width, height);
        bindRenderbuffer(Renderbuffer, 0);
        bindFramebuffer(Framebuffer, framebuffer);
        framebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, color);
        framebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, depth);
        var complete = checkFramebufferStatus(Framebuffer) == FramebufferComplete;
        bindFramebuffer(Framebuffer, 0);
        return complete;
    }

    private void Release()
    {
        if (!available)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        uint id;
        if (framebuffer != 0)
        {
            id = framebuffer;
            deleteFramebuffers(1, &id);
            framebuffer = 0;
        }

        if (color != 0)
        {
            id = color;
            deleteRenderbuffers(1, &id);
            color = 0;
        }

        if (depth != 0)
        {
            id = depth;
            deleteRenderbuffers(1, &id);
            depth = 0;
        }
    }
}
