/*
 * Queries the guns that carry KilledComp, destroys each one and spawns its explosion at
 * deathParticleSpawnPos, or at the gun's own transform when that is null.
 */
using Game.Combat;
using Game.Effects;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Enemies.FlakGun;

/// <summary>A destroyed gun blows up and is removed.</summary>
public sealed class AntiAircraftDeathSystem : SystemBase
{
    private readonly Filter.IteratorWithEntity<AntiAirCraftComp> death;

    public AntiAircraftDeathSystem() => death = Death;

    public void OnUpdate() => Q().Include<KilledComp>().For(death);

    private void Death(Entity entity, ref AntiAirCraftComp gun)
    {
        entity.Destroy();
        var at = (gun.deathParticleSpawnPos ?? entity.GetTransform()).Position;
        EffectSpawn.Spawn(world, gun.deathExplosionEntityTemplate, at);
    }
}
