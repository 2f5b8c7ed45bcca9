using Korin.EcsBridge;

namespace Korin.Misc;

/// <summary>
/// Records the object's parent and local pose, then detaches the object keeping its world pose, so that it
/// moves with the parent without being destroyed, pooled or hidden along with it.
/// </summary>
public sealed class DetachAndFollowParentSerialized : SerializedComponent<DetachAndFollowParentComp>
{
    public override DetachAndFollowParentComp GetComponent()
    {
        var transform = Transform;
        component.parentTransform = transform.Parent;
        component.localPos = transform.LocalPosition;
        component.localRot = transform.LocalRotation;
        transform.SetParent(null, keepWorldPose: true);
        return component;
    }
}
