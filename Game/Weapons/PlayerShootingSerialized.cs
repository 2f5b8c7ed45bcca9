/*
 * Supplies authored PlayerShootingComp values, with the target cleared.
 */
using Korin.EcsBridge;

namespace Game.Weapons;

/// <summary>Nothing is locked at the start.</summary>
public sealed class PlayerShootingSerialized : SerializedComponent<PlayerShootingComp>
{
    public override PlayerShootingComp GetComponent()
    {
        // Copying the struct leaves the authored component unchanged.
        var value = component;
        value.lockedEnemyEntity = Korin.Ecs.Entity.Null;
        return value;
    }
}
