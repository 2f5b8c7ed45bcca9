namespace Game.Weapons.Projectiles;

/// <summary>The damage queue of a mission world: every strike enters it, and each game update drains it.</summary>
public sealed class HitManager
{
    public readonly List<Hit> hits = new(64);
}
