using Korin.Ecs;

namespace Game.Weapons.Projectiles;

/// <summary>The damage an entity received in the current game update, in arrival order; its presence means "hit this frame".</summary>
public struct TakeDamageComp : IComponent
{
    public List<DamageInfo> damageList;

    /// <summary>Appends a damage entry, giving the entity the component on its first hit of the update. The entity must be alive.</summary>
    public static void AddDamage(Entity hitEntity, DamageInfo damageInfo)
    {
        if (hitEntity.HasComponent<TakeDamageComp>())
        {
            hitEntity.GetComponent<TakeDamageComp>().damageList.Add(damageInfo);
            return;
        }

        var list = DamageListPool.Of(hitEntity.world!).Rent();
        list.Add(damageInfo);
        hitEntity.AddComponent(new TakeDamageComp { damageList = list });
    }
}
