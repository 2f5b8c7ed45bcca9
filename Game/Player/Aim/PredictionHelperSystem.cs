using Game.Enemies.Fighter;
using Game.Enemies.Zeppelin;
using Game.Missions.Convoy;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Player.Aim;

/// <summary>
/// Refreshes the velocity of every aimable entity once per gameplay block, after all movement and before any
/// firing. Entities whose motion no system knows keep the velocity they had.
/// </summary>
public sealed class PredictionHelperSystem : SystemBase
{
    private static readonly Filter.Iterator<PredictionHelperStateComp, PlayerFlyConfigurationComp, TransformComp> player = Player;
    private static readonly Filter.Iterator<PredictionHelperStateComp, EnemyPlaneFlyComp, TransformComp> fighter = Fighter;
    private static readonly Filter.Iterator<PredictionHelperStateComp, ZeppelinMovementComp, TransformComp> zeppelin = Zeppelin;
    private static readonly Filter.Iterator<PredictionHelperStateComp, ArmyFollowerComp> convoyUnit = ConvoyUnit;

    public void UpdatePlayerAndEnemyVelocities()
    {
        Q().For(player);
        Q().For(fighter);
        Q().For(zeppelin);
        Q().For(convoyUnit);
    }

    private static void Player(ref PredictionHelperStateComp state, ref PlayerFlyConfigurationComp fly, ref TransformComp transform) =>
        state.velocity = fly.currentSpeed * transform.transform.Forward;

    // The flight moves at speed alone, so the estimate leaves the patrol's speed multiplier out as well.
    private static void Fighter(ref PredictionHelperStateComp state, ref EnemyPlaneFlyComp fly, ref TransformComp transform) =>
        state.velocity = fly.speed * transform.transform.Forward;

    private static void Zeppelin(ref PredictionHelperStateComp state, ref ZeppelinMovementComp movement, ref TransformComp transform) =>
        state.velocity = movement.speed * transform.transform.Forward;

    private static void ConvoyUnit(ref PredictionHelperStateComp state, ref ArmyFollowerComp follower) => state.velocity = follower.velocity;
}
