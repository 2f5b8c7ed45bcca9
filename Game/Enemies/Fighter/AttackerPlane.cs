using EmberWings.Engine;
using Game.Missions.Convoy;
using Timer = Korin.Core.Timer;

namespace Game.Enemies.Fighter;

/// <summary>
/// The enemy plane that hunts convoys: the enemy fighter with a convoy raider's orders on top. It patrols, dives
/// on a convoy unit and strafes it, and turns on the player only when the mission lets it.
/// </summary>
internal static class AttackerPlane
{
    public static Template Build()
    {
        var effects = EnemyEffects.Of(EngineHost.Current);
        var template = EnemyTemplates.Fighter(effects);
        var root = template.Root;
        var muzzles = root.GetBehaviour<EnemyPlaneShooterSerialized>()!.component.shootingPositions;
        root.AddBehaviour<EnemyArmyKillerPlaneAISerialized>().component = new EnemyArmyKillerPlaneAIComp
        {
            diveStopRange = 12f,
            minDistanceToGroundToDive = 28f,
            diveAgainTimer = new Timer(2.5f),
            bulletEntityTemplate = effects.EnemyBullet,
            bulletSoundEntityTemplate = effects.EnemyGunSound,
            shootingPositions = muzzles,
            targetMask = 1 << LayerC.AllyLayer,
            bulletSpeed = 150f,
            damage = 24,
            shootingTimer = new Timer(0.22f),
            shootingAngle = 22f,
            shootingRange = 160f,
        };
        return template;
    }
}
