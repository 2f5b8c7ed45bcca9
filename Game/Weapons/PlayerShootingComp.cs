using EmberWings.Engine;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Weapons;

/// <summary>The plane's lock on its target and the shot timer its weapons fire on.</summary>
[Serializable]
public struct PlayerShootingComp : IComponent
{
    public Entity lockedEnemyEntity;

    /// <summary>Where the lock cast met the target; the guns aim here, not at the target's centre.</summary>
    public RaycastHit lockHit;

    /// <summary>Fills the crosshair while a lock lasts.</summary>
    public Timer lockTimer;

    /// <summary>The shot tick period.</summary>
    public Timer shootTimer;

    /// <summary>Shot ticks so far, for the whole mission.</summary>
    public int shootingCounter;

    /// <summary>The layers the player's projectiles strike.</summary>
    public int targetMask;
}
