using System.Numerics;

namespace EmberWings.Engine;

/// <summary>One slot of an animator resolved to its object: reads and writes the slot's property there.</summary>
internal sealed class AnimationBinding(AnimatedProperty property, Transform? target)
{
    private IAnimatableAlpha? alpha;
    private IAnimatableScale? scale;

    public AnimatedProperty Property { get; } = property;

    /// <summary>Null when no object stands at the path; such a slot is skipped.</summary>
    public Transform? Target { get; } = target;

    public bool TryRead(out Vector4 value)
    {
        value = default;
        if (Target is not { Exists: true } t)
        {
            return false;
        }

        switch (Property)
        {
            case AnimatedProperty.LocalPosition:
                value = new Vector4(t.LocalPosition, 0f);
                return true;
            case AnimatedProperty.LocalRotation:
                var q = t.LocalRotation;
                value = new Vector4(q.X, q.Y, q.Z, q.W);
                return true;
            case AnimatedProperty.LocalScale:
                value = new Vector4(t.LocalScale, 0f);
                return true;
            case AnimatedProperty.Active:
                value = new Vector4(t.SceneObject.ActiveSelf ? 1f : 0f, 0f, 0f, 0f);
                return true;
            case AnimatedProperty.Alpha:
                if (Alpha(t) is not { } a)
                {
                    return false;
                }

                value = new Vector4(a.AnimatedAlpha, 0f, 0f, 0f);
                return true;
            default:
                if (Scale(t) is not { } s)
                {
                    return false;
                }

                value = new Vector4(s.AnimatedScale, 0f);
                return true;
        }
    }

    public void Write(Vector4 value)
    {
        if (Target is not { Exists: true } t)
        {
            return;
        }

        switch (Property)
        {
            case AnimatedProperty.LocalPosition:
                t.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.LocalRotation:
                t.LocalRotation = ClipCurve.AsQuaternion(value);
                break;
            case AnimatedProperty.LocalScale:
                t.LocalScale = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.Active:
                t.SceneObject.SetActive(value.X >= 0.5f);
                break;
            case AnimatedProperty.Alpha:
                if (Alpha(t) is { } a)
                {
                    a.AnimatedAlpha = value.X;
                }

                break;
            default:
                if (Scale(t) is { } s)
                {
                    s.AnimatedScale = new Vector3(value.X, value.Y, value.Z);
                }

                break;
        }
    }

    // The interface widget may be added after the animator bound its slots, so a missing one is looked for again.
    private IAnimatableAlpha? Alpha(Transform t)
    {
        if (alpha is null || alpha is Behaviour { IsDestroyed: true })
        {
            // A panel group fades everything below it, which is what a reveal or hide means; a graphic on the same
            // object would fade only itself.
            alpha = (IAnimatableAlpha?)t.SceneObject.GetBehaviour<PanelGroup>() ?? t.SceneObject.GetBehaviour<IAnimatableAlpha>();
        }

        return alpha;
    }

    private IAnimatableScale? Scale(Transform t)
    {
        if (scale is null || scale is Behaviour { IsDestroyed: true })
        {
            scale = t.SceneObject.GetBehaviour<IAnimatableScale>();
        }

        return scale;
    }
}
