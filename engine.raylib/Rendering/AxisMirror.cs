using System.Numerics;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// The one place the engine's left-handed axes (X right, Y up, Z forward) meet the renderer's right-handed
/// ones: Z is negated. Mesh upload, world matrices, the camera and the light direction all pass through here,
/// so game code never sees the mirror.
/// </summary>
public static class AxisMirror
{
    private static readonly Matrix4x4 flipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRenderer(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// An engine world matrix (System.Numerics row-vector convention) as the renderer's: mirrored on both
    /// sides (S * M * S), then transposed into the renderer's column-major layout.
    /// </summary>
    public static Matrix4x4 ToRendererMatrix(Matrix4x4 engineWorld) =>
        Matrix4x4.Transpose(flipZ * engineWorld * flipZ);
}
