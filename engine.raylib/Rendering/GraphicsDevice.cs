using System.Runtime.InteropServices;

namespace EmberWings.Engine.Raylib;

/// <summary>The name of the graphics device the window's context draws on, as its OpenGL driver reports it.</summary>
internal static class GraphicsDevice
{
    private const uint Renderer = 0x1F01;

    private static readonly string[] libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    /// <summary>The driver's renderer string; null when no OpenGL library or context answers. Call with the window open.</summary>
    public static unsafe string? Name()
    {
        foreach (var name in libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var library))
            {
                continue;
            }

            if (NativeLibrary.TryGetExport(library, "glGetString", out var export))
            {
                var getString = (delegate* unmanaged<uint, nint>)export;
                var text = getString(Renderer);
                return text == 0 ? null : Marshal.PtrToStringUTF8(text);
            }

            NativeLibrary.Free(library);
        }

        return null;
    }
}
