/*
 * Checks the templates that the missions share against what the weapon, shop and camera systems
 * read from them. The first tests inspect templates from CombatContent without loading a level:
 * item ids, projectile lifetimes, and the plane's layer, body and mounts. The last loads Level01
 * and follows the same plane into a running mission, before and after its first frames.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Hangar.PlaneShop;
using Game.Missions.Common;
using Game.Player;
using Game.Player.Aim;
using Game.Player.FollowCamera;
using Game.Save;
using Game.Tests.Support;
using Game.Weapons;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Misc;

namespace Game.Tests.Player;

/// <summary>The shared combat templates read as the systems expect them.</summary>
public sealed class CombatContentTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up through the host's engine, so it is usable only while the host is alive.
    /// </summary>
    private CombatContent Content => CombatContent.Of(game.Host.Engine);

    [Fact]
    public void ANewPlayersGunIsInTheTableAndEveryItemHasAnId()
    {
        var table = new SceneObject("table").AddBehaviour<MergeItemTable>();
        table.mergeItems = Content.Items.All;

        // The table is filled from mergeItems here, so the items must be assigned first.
        table.Setup();

        Assert.NotNull(table.GetTemplate(PlayerData.firstGunId));
        // Equal counts show that no item was dropped or shares its entry with another.
        Assert.Equal(Content.Items.All.Length, table.table.Count);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void EveryProjectileEndsOnItsOwnWhenItMeetsNothing()
    {
        foreach (var item in Content.Items.All)
        {
            // Items that aren't weapons fire nothing and are passed over.
            if (item.Root.GetBehaviour<WeaponSerialized>() is not { } weapon)
            {
                continue;
            }

            var projectile = weapon.component.bulletTemplate!;
            // A projectile without the behaviour compares as false and fails as well.
            Assert.True(projectile.Root.GetBehaviour<DestroyLaterSerialized>()?.component.lifeTime > 0f, $"{projectile.Name} has a lifetime");
            Assert.True(projectile.Root.GetBehaviour<BulletSerialized>() is not null || projectile.Root.GetBehaviour<RocketSerialized>() is not null, projectile.Name);
            Assert.NotNull(projectile.Root.GetBehaviour<SceneObjectEntity>());
            Assert.True(weapon.component.attackRate >= 1 && weapon.component.range > 0f && weapon.component.bulletSpeed > 0f, item.Name);
        }
    }

    [Fact]
    public void ThePlaneIsOnThePlayersLayerWithAKinematicBodyAndItsMounts()
    {
        var plane = Content.Plane1.Root;
        var colliders = new List<ColliderBehaviour>();
        // Inactive children are included, since a part switched on later would bring its
        // collider's layer with it.
        plane.GetBehavioursInChildren(colliders, includeInactive: true);

        Assert.NotEmpty(colliders);
        Assert.All(colliders, c => Assert.Equal(Layers.Player, c.SceneObject.Layer));
        Assert.True(plane.GetBehaviour<RigidbodyBehaviour>()!.IsKinematic);
        Assert.Equal(6, plane.GetBehaviour<WeaponContainerSerialized>()!.component.weaponPositions.Length);
        // Looks the starting id up in the shop, so a new player's plane must be on offer there.
        Assert.Equal(PlayerData.firstPlaneId, PlaneShopManager.Instance!.GetPlaneItemById(PlayerData.firstPlaneId)!.id);
    }

    [Fact]
    public void TheMissionPlaneSpawnsOnItsPointWithItsGunUnderTheFollowCamera()
    {
        game.Host.LoadScene("Level01");
        var controller = Scenes.FindBehaviour<LevelController>()!;
        var world = controller.world!;
        var plane = Singletons.PlayerTransform(world)!;
        var spawn = Scenes.Active.RootObjects.Single(o => o.Name == "Plane Spawn").Transform;

        // Compared before any frame runs, while the plane hasn't flown off its spawn point yet.
        Assert.Equal(spawn.Position, plane.Position);
        var fly = world.Q().Singleton<PlayerFlyConfigurationComp>().ref1;
        Assert.Equal(fly.defaultSpeed, fly.currentSpeed);
        var weapons = world.Q().Singleton<WeaponContainerComp>().ref1.weapons;
        Assert.True(weapons[PlayerData.firstGunCellIdx].IsAlive());
        // The last entry of the stack must follow the very transform that flies, not a copy of it.
        Assert.Same(plane, world.Q().Singleton<PivotCameraComp>().ref1.settingsStack[^1].targetTransform);

        // Gives the animator and the camera time to act: the take-off state must be playing and
        // the pivot must sit on the plane.
        game.Frames(2);
        var takeOff = world.Q().Singleton<PlaneTakeOffAnimationComp>().ref1.animator!;
        Assert.True(takeOff.GetCurrentStateInfo(0).IsName(AnimC.StateName.Base_Layer_TakeOff));
        var pivot = Scenes.Active.RootObjects.Single(o => o.Name == "Camera Pivot").Transform;
        Assert.True(Vector3.Distance(plane.Position, pivot.Position) < 0.001f);
        Assert.Empty(game.Log.Errors);
    }
}
