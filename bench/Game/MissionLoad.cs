using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Enemies;
using Game.Enemies.GroundTarget;
using Game.Missions.Levels;
using Game.Player;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Bench.Game;

/// <summary>
/// The load the first mission is measured under: ground targets too tough to fall and live bullets crawling high
/// over the map, each casting every frame. <c>scale</c> multiplies both at the same density: the grids grow by
/// its square root along each side, around the same centre.
/// </summary>
internal static class MissionLoad
{
    public const int Targets = 30;
    public const int Bullets = 300;

    public static void Place(World world, HeadlessHost mission, int scale)
    {
        var side = (int)MathF.Round(MathF.Sqrt(scale));
        if (side * side != scale)
        {
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "a square: 1, 4, 16, ...");
        }

        // 10 x 3 targets 26 and 40 apart at 1x, centred on (-3, 100).
        var columns = 10 * side;
        var rows = 3 * side;
        for (var i = 0; i < columns * rows; i++)
        {
            var x = -3f + ((i % columns - ((columns - 1) / 2f)) * 26f);
            var z = 100f + ((i / columns - ((rows - 1) / 2f)) * 40f);
            GroundTargets.Place(new TargetPlacement(EnemyKinds.Camp, x, z, 0f), 12f);
        }

        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(world);

        // Nothing may fall while measured: a finished level runs other steps than a level in play.
        world.Q().For((ref HealthComp h) => h.currentHealth = h.maxHealth = long.MaxValue / 2);

        // 30 x 10 bullets 10 and 4 apart at 1x, in a wall across the map high over it.
        var bullet = CombatContent.Of(mission.Engine).Items.MachineGunBullet;
        var across = 30 * side;
        var up = 10 * side;
        for (var i = 0; i < across * up; i++)
        {
            var position = new Vector3(-5f + ((i % across - ((across - 1) / 2f)) * 10f), 200f + (i / across * 4f), -100f);
            var entity = SceneObjectEntityCreation.InstantiatePooled(world, bullet, position, Quaternion.Identity);
            entity.GetComponent<BulletComp>().speed = 0.01f;
            entity.GetComponent<BulletComp>().targetMask = (1 << Layers.Enemy) | (1 << Layers.Default);
            entity.GetComponent<Korin.Misc.DestroyLaterComp>().lifeTime = float.MaxValue;
        }

        // Ten seconds in, the pools have grown to what the load keeps in flight.
        mission.Run(600, 1f / 60f);
    }
}
