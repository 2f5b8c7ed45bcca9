/*
 * Walks the detached followers on each update and recomputes their world pose from the parent's
 * current pose and the recorded local one. Once the parent is gone, a follower is either released
 * or destroyed after its delay.
 */
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Korin.Misc;

/// <summary>Poses detached followers where their former parent would carry them, and lets them go when it is gone.</summary>
public sealed class ParentSystem : SystemBase
{
    private static readonly Filter.IteratorWithEntity<DetachAndFollowParentComp, TransformComp> follow = Follow;

    public void OnUpdate() => Q().For(follow);

    private static void Follow(Entity entity, ref DetachAndFollowParentComp follower, ref TransformComp transform)
    {
        // A parent that was never set fails this test just as a destroyed one does.
        if (follower.parentTransform is { Exists: true } parent)
        {
            // The parent's rotation goes on the left, as quaternion order matters; scale is not
            // carried over.
            transform.transform.SetPositionAndRotation(parent.TransformPoint(follower.localPos), parent.Rotation * follower.localRot);
            return;
        }

        if (!follower.destroyIfParentIsNull)
        {
            // The entity lives on at its last pose and leaves this walk.
            entity.RemoveComponent<DetachAndFollowParentComp>();
            return;
        }

        // The delay runs only while the parent is gone, since the branch above returns first.
        if (follower.destroyDelayTimer.Update(Time.DeltaTime))
        {
            entity.Destroy();
        }
    }
}
