using Game.Weapons.Projectiles;
using Korin.Core;
using Korin.Ecs;

namespace Game.Combat;

/// <summary>Turns a plane's contacts into collision damage and a short bounce, at most one per bounce.</summary>
public sealed class PlaneCollisionSystem : SystemBase
{
    public const float BounceSeconds = 0.2f;

    /// <summary>Contacts queued by the handlers; they may arrive while no game update runs (pause, level decided).</summary>
    public readonly List<CollisionEvent> events = new(8);

    private readonly Filter.IteratorWithEntity<HealthComp, PlaneCollisionComp> setup;

    public PlaneCollisionSystem() => setup = Setup;

    /// <summary>Installs the contact handler of every plane that has none yet; again after a revive spawns a new plane.</summary>
    public void SetupPlayerCollisionEvent() => Q().For(setup);

    public void HandleCollisionEvents()
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (!e.entity.IsAlive() || e.entity.HasComponent<BounceComp>())
            {
                continue;
            }

            e.entity.AddComponent(new BounceComp { normal = e.normal });
            TakeDamageComp.AddDamage(e.entity, new DamageInfo { damage = e.damage, hitPoint = e.point });
        }

        events.Clear();
    }

    private void Setup(Entity entity, ref HealthComp health, ref PlaneCollisionComp collision)
    {
        if (collision.registered)
        {
            return;
        }

        // Fixed now: a later change of the maximum (a revive, a bonus) does not change what a crash costs.
        var damage = (long)(collision.collisionDamagePercentage * health.maxHealth);
        collision.registered = true;
        if (collision.rigidbody is not { } body)
        {
            return;
        }

        body.SceneObject.KorAddCollisionEnterListener(contact =>
        {
            if (entity.IsAlive())
            {
                events.Add(new CollisionEvent { entity = entity, normal = contact.Normal, damage = damage, point = contact.Point });
            }
        });
    }
}
