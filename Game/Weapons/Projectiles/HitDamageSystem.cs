using Korin.Ecs;

namespace Game.Weapons.Projectiles;

/// <summary>Turns the frame's queued strikes into damage entries on the struck entities.</summary>
public sealed class HitDamageSystem : SystemBase
{
    public void OnStart() => world.Inject(new HitManager());

    public void OnUpdate()
    {
        var manager = GetInjection<HitManager>();
        if (manager is null)
        {
            return;
        }

        var hits = manager.hits;
        for (var i = 0; i < hits.Count; i++)
        {
            var hit = hits[i];

            // The queues only take live entities today, but a system that destroys between them and here would
            // otherwise add damage to a dead handle.
            if (hit.entity.IsAlive())
            {
                TakeDamageComp.AddDamage(hit.entity, hit.damageInfo);
            }
        }

        hits.Clear();
    }
}
