namespace Game.Weapons.Items;

/// <summary>
/// How one gun chain grows with its tier: damage doubles from <see cref="Damage"/> at tier 1; shot speed and
/// range grow by their step a tier from their base (the value at tier 0).
/// </summary>
public readonly record struct GunCurve(long Damage, float BulletSpeed, float BulletSpeedPerTier, int AttackRate, float Range, float RangePerTier)
{
    /// <summary>The weapon of the given tier, without its muzzle and projectile.</summary>
    public WeaponComp At(int tier) => new()
    {
        damage = Damage * (1L << (tier - 1)),
        bulletSpeed = BulletSpeed + (BulletSpeedPerTier * tier),
        attackRate = AttackRate,
        range = Range + (RangePerTier * tier),
    };
}
