namespace Game.Weapons.Items;

/// <summary>What every chain's items do at each tier: the guns' curves, the engines' extra speed and the shields' armour.</summary>
public static class ItemStats
{
    public static readonly GunCurve MachineGun = new(Damage: 12, BulletSpeed: 170f, BulletSpeedPerTier: 10f, AttackRate: 1, Range: 245f, RangePerTier: 15f);

    /// <summary>Slower shots, three times fewer, each hitting harder.</summary>
    public static readonly GunCurve AutoCannon = new(Damage: 45, BulletSpeed: 150f, BulletSpeedPerTier: 0f, AttackRate: 3, Range: 240f, RangePerTier: 20f);

    /// <summary>Rockets: slow, seldom, heavy, and the longest reach.</summary>
    public static readonly GunCurve RocketLauncher = new(Damage: 90, BulletSpeed: 40f, BulletSpeedPerTier: 0f, AttackRate: 6, Range: 300f, RangePerTier: 20f);

    /// <summary>Extra speed an engine adds per tier.</summary>
    public const float EngineSpeedPerTier = 4f;

    /// <summary>A tier 1 shield's armour; it doubles with every tier.</summary>
    public const long ShieldArmour = 250L;

    public static float EngineSpeed(int tier) => EngineSpeedPerTier * tier;

    public static long Shield(int tier) => ShieldArmour * (1L << (tier - 1));
}
