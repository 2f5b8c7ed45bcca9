namespace Game.Weapons.Projectiles;

/// <summary>The strikes of the player's own projectiles, drained every frame into floating numbers.</summary>
public sealed class PlayerHitManager
{
    public readonly List<PlayerHit> hits = new(64);
}
