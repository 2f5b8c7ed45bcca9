using Korin.Ecs;
using Korin.EcsBridge;

namespace Game;

/// <summary>
/// Refreshes the velocity of every aimable entity once per gameplay block, after all movement and before any
/// firing. Entities whose motion no system knows keep the velocity they had.
/// </summary>
public sealed class PredictionHelperSystem : SystemBase
{
    private static readonly Filter.Iterator<PredictionHelperStateComp, PlayerFlyConfigurationComp, TransformComp> player = Player;

    public void UpdatePlayerAndEnemyVelocities() => Q().For(player);

    private static void Player(ref PredictionHelperStateComp state, ref PlayerFlyConfigurationComp fly, ref TransformComp transform) =>
        state.velocity = fly.currentSpeed * transform.transform.Forward;
}
