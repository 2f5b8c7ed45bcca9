/*
 * Tests how the player's plane finds a target under the crosshair, locks it and fires its weapons.
 * The constructor sets up the camera, crosshair, bullet template and a plane with no weapons; a
 * test adds guns with Gun, places targets and runs PlayerShootingSystem through Frames. Results
 * are read from the plane's shooting component, the interface and the bullets in the world. The
 * bullet system is not run here, so shots stay where they were fired and can be counted
 * afterwards.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Player;
using Game.Tests.Support;
using Game.Weapons;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;
using Timer = Korin.Core.Timer;

namespace Game.Tests.Weapons;

/// <summary>The plane at the origin under a camera looking along +z, the crosshair a square in the screen's centre.</summary>
public sealed class ShootingTests : IDisposable
{
    private readonly CombatWorld combat = new();
    private readonly Entity plane;
    private readonly RectTransform crosshair;
    private readonly Image fill;
    private readonly Template bullet;

    public ShootingTests()
    {
        var camera = new SceneObject("camera").AddBehaviour<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 60f;

        var canvas = Canvas.Create("canvas");
        crosshair = RectTransform.Create("crosshair", canvas.RectTransform);
        crosshair.AnchorMin = crosshair.AnchorMax = crosshair.Pivot = new Vector2(0.5f);
        crosshair.SizeDelta = new Vector2(200f);
        fill = new SceneObject("fill", crosshair.Transform).AddBehaviour<Image>();
        var ui = CombatWorld.Place("ui", Vector3.Zero);
        CombatWorld.Author<PlayerShootingUISerialized, PlayerShootingUIComp>(ui, new PlayerShootingUIComp { crosshairRectTransform = crosshair, crossHairFill = fill, hitScaleEffectTimer = new Timer(0.2f) });

        bullet = new Template("bullet");
        bullet.Root.AddBehaviour<SceneObjectEntity>();
        bullet.Root.AddBehaviour<BulletSerialized>();

        var obj = CombatWorld.Place("plane", Vector3.Zero, Layers.Player);
        obj.AddBehaviour<PlayerSerialized>();
        CombatWorld.Author<PlayerShootingSerialized, PlayerShootingComp>(obj, new PlayerShootingComp
        {
            lockTimer = new Timer(0.5f),
            shootTimer = new Timer(CombatWorld.Dt * 0.999f),
            targetMask = (1 << Layers.Enemy) | (1 << Layers.Default),
        });
        CombatWorld.Author<WeaponContainerSerialized, WeaponContainerComp>(obj, new WeaponContainerComp { weaponPositions = [] });
        combat.Bind();
        // Looked up by component, because the interface object was bound in the same call.
        plane = combat.World.Q().Include<PlayerComp>().Singleton();
    }

    /// <summary>
    /// Returns a reference, so each use reads the component as it is now and not an earlier copy.
    /// </summary>
    private ref PlayerShootingComp Shooting => ref plane.GetComponent<PlayerShootingComp>();

    public void Dispose() => combat.Dispose();

    [Fact]
    public void ATargetUnderTheCrosshairIsLockedAndFilledOver()
    {
        Gun(range: 400f);
        var target = combat.Target(new Vector3(0, 0, 100));

        // Ten frames are about 0.17 s, a third of the lock timer's 0.5 s, so the fill is checked
        // while still on its way.
        Frames(10);

        Assert.Equal(target, Shooting.lockedEnemyEntity);
        Assert.True(fill.FillAmount > 0.25f);
    }

    [Fact]
    public void AnObstacleNearerThanTheTargetBlocksTheLock()
    {
        Gun(range: 400f);
        combat.Target(new Vector3(0, 0, 100));
        // Stands at half the target's distance on the same line, on a layer in the target mask but
        // without an entity to lock.
        CombatWorld.WithBox(new SceneObject("hill") { Layer = Layers.Default }, 3f).Transform.Position = new Vector3(0, 0, 50);

        Frames(5);

        Assert.False(Shooting.lockedEnemyEntity.IsAlive());
        Assert.Empty(Bullets());
        Assert.Equal(0f, fill.FillAmount);
    }

    [Fact]
    public void AnyEnemyMetAtOneRadiusEndsTheWideningEvenOutsideTheCrosshair()
    {
        Gun(range: 400f);
        // Spans x = 0.6 to 1.0, so a thin cast down the middle misses it and the search has to
        // widen to find it.
        var far = combat.Target(new Vector3(0.8f, 0, 100), halfSize: 0.2f);

        // Beside the camera, grazed by the narrowest cast at a point far off the crosshair.
        var beside = combat.Target(new Vector3(1.45f, 0, 2), halfSize: 1f);
        Frames(3);
        Assert.False(Shooting.lockedEnemyEntity.IsAlive());

        beside.Destroy();
        // With the nearer box gone the same search widens further and reaches the far target.
        Frames(3);
        Assert.Equal(far, Shooting.lockedEnemyEntity);
    }

    [Fact]
    public void ATargetBeyondTheLongestRangeIsNotLocked()
    {
        Gun(range: 200f);
        combat.Target(new Vector3(0, 0, 300));

        Frames(5);

        Assert.False(Shooting.lockedEnemyEntity.IsAlive());
    }

    [Fact]
    public void OnlyTheWeaponsThatReachTheTargetFire()
    {
        // The target at 300 is beyond this gun but within the next one's 400. The damage value
        // marks which gun a bullet came from.
        Gun(range: 200f, damage: 1);
        Gun(range: 400f, damage: 2);
        combat.Target(new Vector3(0, 0, 300));

        Frames(4);

        Assert.NotEmpty(Bullets());
        Assert.All(Bullets(), b => Assert.Equal(2, b.damage));
    }

    [Fact]
    public void EachWeaponFiresOnTheMultiplesOfItsRate()
    {
        Gun(range: 400f, damage: 1, attackRate: 1);
        Gun(range: 400f, damage: 3, attackRate: 3);
        // Takes a slot without being a weapon, so the firing loop has to pass over it.
        Engine();
        combat.Target(new Vector3(0, 0, 300));

        // The lock is found in the first frame, which already ticks: nine ticks in nine frames.
        Frames(9);

        Assert.Equal(9, Shooting.shootingCounter);
        Assert.Equal(9, Bullets().Count(b => b.damage == 1));
        // With a rate of 3 the shots fall on ticks 3, 6 and 9.
        Assert.Equal(3, Bullets().Count(b => b.damage == 3));
    }

    [Fact]
    public void WithoutALockTheShotTimerStandsStill()
    {
        Gun(range: 400f);

        Frames(10);

        Assert.Equal(0, Shooting.shootingCounter);
        // The timer must not run ahead while nothing is locked, or time saved up would count
        // toward the first shot.
        Assert.Equal(0f, Shooting.shootTimer.TimePassed);
        Assert.Empty(Bullets());
    }

    [Fact]
    public void BulletsFlyAtTheLockPointNotTheTargetsCentre()
    {
        Gun(range: 400f, muzzle: new Vector3(0, -1, 0));
        var target = combat.Target(new Vector3(0, 0, 100), halfSize: 5f);

        Frames(1);

        // The box is 5 deep on each side of z = 100, so the lock point is on its near face at
        // about 95.
        var hit = Shooting.lockHit.Point;
        Assert.True(hit.Z < 96f, $"the near face: {hit}");
        var shot = combat.World.Q().Include<BulletComp>().Singleton<TransformComp>().ref1.transform;
        // The expected direction starts at the muzzle, one unit below the camera, not at the
        // camera that found the point.
        Assert.True(Vector3.Distance(Vector3.Normalize(hit - new Vector3(0, -1, 0)), shot.Forward) < 1e-3f);
        Assert.True(shot.Forward != Vector3.Normalize(target.GetTransform().Position - new Vector3(0, -1, 0)));
    }

    [Fact]
    public void AMuzzleOnItsAimPointShootsAlongItself()
    {
        // No direction to take: the shot leaves the way the muzzle points instead of along a zero vector.
        var gun = Gun(range: 400f, muzzle: new Vector3(0, -1, 0));
        // A turn of 45 degrees keeps the muzzle's own direction well apart from the direction to
        // the target.
        gun.GetTransform().Rotation = Rotations.Euler(0, 45, 0);
        combat.Target(new Vector3(0, 0, 100));
        Frames(1);
        // Removes the first frame's shot, so that the query below finds exactly one bullet.
        combat.World.Q().Include<BulletComp>().DestroyAll();
        // Target and camera have not moved, so the next frame locks the same point and the muzzle
        // sits right on it.
        gun.GetTransform().Position = Shooting.lockHit.Point;

        Frames(1);

        var shot = combat.World.Q().Include<BulletComp>().Singleton<TransformComp>().ref1.transform;
        Assert.True(Rotations.Approximately(Rotations.Euler(0, 45, 0), shot.Rotation), $"{shot.Forward}");
        Assert.False(float.IsNaN(shot.Rotation.W));
    }

    [Fact]
    public void TheCrosshairFollowsTheStickAndPunchesOnEveryShot()
    {
        var container = RectTransform.Create("area", crosshair.Parent);
        container.SizeDelta = new Vector2(300f);
        // Set only in this test; the crosshair's travel is measured against this area.
        combat.World.Q().Singleton<PlayerShootingUIComp>().ref1.crosshairContainerRectTransform = container;
        var stick = combat.World.CreateEntity();
        stick.AddComponent(new Korin.Input.JoyStickComp { input = new Korin.Input.JoystickInput { inputStarted = true, inputDirection = new Vector2(1f, 0f) } });
        Gun(range: 400f);
        // Large, so that the lock and the firing last while the crosshair moves aside.
        combat.Target(new Vector3(0, 0, 300), halfSize: 40f);

        Frames(1);
        Assert.Equal(1.3f, crosshair.LocalScale.X, 1);
        Frames(120);

        // Half the area's width to the right; the punch eases back between shots and is struck again by each.
        Assert.Equal(150f, crosshair.AnchoredPosition.X, 0);
        Assert.InRange(crosshair.LocalScale.X, 1.2f, 1.3f);
    }

    /// <summary>
    /// The fill is 1 minus the share of the wait already gone, counted in ticks since the last
    /// shot. Counter 5 at rate 3 is two ticks past, plus 0.99 of the next: 1 - 2.99 / 3. On a tick
    /// the normalized time is not added, so counter 4 gives 1 - 1 / 3 whatever it says.
    /// </summary>
    [Theory]
    [InlineData(true, 0.9f, 3, 3, 1f)]
    [InlineData(true, 0.9f, 4, 3, 2f / 3f)]
    [InlineData(false, 0.5f, 3, 3, 1f - (0.5f / 3f))]
    [InlineData(false, 0.99f, 5, 3, 1f - (2.99f / 3f))]
    [InlineData(true, 0.2f, 7, 1, 1f)]
    public void TheCooldownBarIsFullJustAfterEachShot(bool tick, float normalizedTime, int counter, int rate, float expected) =>
        Assert.Equal(expected, PlayerShootingSystem.CooldownFill(tick, normalizedTime, counter, rate), 4);

    /// <summary>
    /// Makes a gun and puts it into the plane's next slot. The gun's own transform is the muzzle,
    /// one unit below the plane unless told otherwise.
    /// </summary>
    private Entity Gun(float range, long damage = 5, int attackRate = 1, Vector3? muzzle = null)
    {
        var obj = CombatWorld.Place("gun", muzzle ?? new Vector3(0, -1, 0));
        CombatWorld.Author<WeaponSerialized, WeaponComp>(obj, new WeaponComp { range = range, damage = damage, attackRate = attackRate, bulletSpeed = 200f, bulletTemplate = bullet });
        return AddToSlots(combat.Bind());
    }

    private void Engine()
    {
        var obj = CombatWorld.Place("engine", Vector3.Zero);
        CombatWorld.Author<EngineSerialized, EngineComp>(obj, new EngineComp { extraSpeed = 2f });
        AddToSlots(combat.Bind());
    }

    private Entity AddToSlots(Entity item)
    {
        // Taken by reference, so that the longer array is stored in the plane's component and not
        // in a copy.
        ref var container = ref plane.GetComponent<WeaponContainerComp>();
        container.weapons = [.. container.weapons, item];
        return item;
    }

    private List<BulletComp> Bullets()
    {
        var found = new List<BulletComp>();
        // Copies the components out, so the list stays as it was when later frames add bullets.
        combat.World.Q().For((ref BulletComp b) => found.Add(b));
        return found;
    }

    private void Frames(int n)
    {
        var shooting = combat.Systems.Get<PlayerShootingSystem>();
        for (var i = 0; i < n; i++)
        {
            // The target search, the timers and the firing all happen in this one update, so n
            // frames mean at most n ticks.
            combat.Frame(shooting.OnUpdate);
        }
    }
}
