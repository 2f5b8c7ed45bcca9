/*
 * Sets the local scale of marked objects by their distance from the player's plane, in two passes
 * per update. The first pass stores the plane's transform in a field that the second reads, so
 * their order matters. Without a plane the scales stay as they were.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Player.FollowCamera;

/// <summary>Scales marked objects by their distance from the player's plane.</summary>
public sealed class DynamicScaleSystem : SystemBase
{
    private readonly Filter.Iterator<TransformComp, PlayerFlyConfigurationComp> findPlane;
    private readonly Filter.Iterator<TransformComp, DynamicScaleToPlayerComp> scale;
    private Transform? plane;

    public DynamicScaleSystem()
    {
        findPlane = FindPlane;
        scale = Scale;
    }

    public void OnUpdate()
    {
        // Cleared so a plane that is gone since the last update is not measured against.
        plane = null;
        Q().For(findPlane);
        if (plane is not null)
        {
            Q().For(scale);
        }
    }

    private void FindPlane(ref TransformComp transform, ref PlayerFlyConfigurationComp fly) => plane = transform.transform;

    private void Scale(ref TransformComp transform, ref DynamicScaleToPlayerComp band)
    {
        var d = Vector3.Distance(plane!.Position, transform.transform.Position);
        var span = band.maxDistance - band.minDistance;
        // A band from 10 to 30 gives 0.25 at distance 15; a zero-width band switches at
        // maxDistance, avoiding a division by zero.
        var k = span == 0f ? (d >= band.maxDistance ? 1f : 0f) : Math.Clamp((d - band.minDistance) / span, 0f, 1f);
        transform.transform.LocalScale = Vector3.Lerp(band.originalScale, band.maxScale, k);
    }
}
