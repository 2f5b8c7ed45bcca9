using System.Numerics;
using EmberWings.Engine;

namespace Korin.Tween;

/// <summary>The pose a tween reads from and writes to its transform. Scale is always the local scale.</summary>
public struct TweenState
{
    public Vector3 pos;
    public Quaternion rot;
    public Vector3 scale;

    /// <summary>Reads the transform's pose in the given space (the scale in local space either way).</summary>
    internal static TweenState Read(Transform transform, bool isLocal) => isLocal
        ? new TweenState { pos = transform.LocalPosition, rot = transform.LocalRotation, scale = transform.LocalScale }
        : new TweenState { pos = transform.Position, rot = transform.Rotation, scale = transform.LocalScale };

    public readonly void Apply(Transform transform)
    {
        transform.Position = pos;
        transform.Rotation = rot;
        transform.LocalScale = scale;
    }

    public readonly void ApplyLocal(Transform transform)
    {
        transform.LocalPosition = pos;
        transform.LocalRotation = rot;
        transform.LocalScale = scale;
    }

    internal readonly void Write(Transform transform, bool isLocal)
    {
        if (isLocal)
        {
            ApplyLocal(transform);
        }
        else
        {
            Apply(transform);
        }
    }
}
