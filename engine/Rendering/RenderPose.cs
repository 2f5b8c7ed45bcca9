using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Where the renderer draws an object: its transform, except that an object on or under an interpolated body
/// moves with the body's interpolated pose (see <see cref="RigidbodyInterpolation"/>). The scene itself is
/// left as the physics step put it.
/// </summary>
public static class RenderPose
{
    public static Matrix4x4 WorldMatrix(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var matrix = transform.LocalToWorldMatrix;
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetBehaviour<RigidbodyBehaviour>() is not { } body)
            {
                continue;
            }

            if (!body.TryInterpolate(out var position, out var rotation))
            {
                return matrix;
            }

            // Out of the body's stepped frame, into its drawn one; the body's scale is the same in both.
            var correction = Matrix4x4.CreateTranslation(-t.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(t.Rotation))
                * Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation(position);
            return matrix * correction;
        }

        return matrix;
    }
}
