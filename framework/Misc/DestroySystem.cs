using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Korin.Misc;

/// <summary>
/// Ends entities whose lifetime components say so. Each pass is a walk of its own, so the destroys of one pass
/// are applied before the next looks: a partner that runs out of lifetime takes its dependants along in the
/// same step.
/// </summary>
public sealed class DestroySystem : SystemBase
{
    private static readonly Filter.IteratorWithEntity<DestroyLaterComp> later = Later;
    private static readonly Filter.IteratorWithEntity<DestroyTogetherComp> together = Together;

    private readonly Plane[] frustumPlaneBuffer = new Plane[6];
    private readonly Filter.IteratorWithEntity<TransformComp, DestroyOutOfScreenComp> outOfView;

    public DestroySystem() => outOfView = OutOfView;

    public void OnLateUpdate()
    {
        // Without a main camera nothing can be judged out of view; destroying everything would be the worse guess.
        if (Camera.Main is { } camera)
        {
            camera.CalculateFrustumPlanes(frustumPlaneBuffer);
            Q().For(outOfView);
        }

        Q().For(later);
        Q().For(together);
    }

    private void OutOfView(Entity entity, ref TransformComp transform, ref DestroyOutOfScreenComp outOfScreen)
    {
        if (!Frustum.TestPlanesBox(frustumPlaneBuffer, transform.transform.Position, outOfScreen.boundSize * 0.5f))
        {
            entity.Destroy();
        }
    }

    private static void Later(Entity entity, ref DestroyLaterComp destroyLater)
    {
        if (destroyLater.lifeTime <= 0f)
        {
            entity.Destroy();
            return;
        }

        destroyLater.lifeTime -= Time.DeltaTime;
    }

    private static void Together(Entity entity, ref DestroyTogetherComp destroyTogether)
    {
        if (!destroyTogether.entity.IsAlive())
        {
            entity.Destroy();
        }
    }
}
