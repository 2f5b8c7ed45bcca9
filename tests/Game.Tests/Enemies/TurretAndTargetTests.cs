/*
 * Runs the zeppelin, anti-aircraft and ground-target systems by hand against objects built in
 * code. Tests bind objects to entities through the helpers at the end, advance time with
 * scene.Step, and then call the system under test, which works with the time just stepped. Damage
 * goes through Hit, which leaves both a damage record and the new health for the death systems to
 * read. Since time moves only when a test steps it, timers, turns and falls can be checked against
 * exact numbers.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Enemies.Fighter;
using Game.Enemies.FlakGun;
using Game.Enemies.GroundTarget;
using Game.Enemies.Zeppelin;
using Game.Player;
using Game.Player.Aim;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;
using Timer = Korin.Core.Timer;

namespace Game.Tests.Enemies;

/// <summary>Zeppelins, anti-aircraft guns and ground targets.</summary>
public sealed class TurretAndTargetTests : IDisposable
{
    private readonly EnemyScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void AZeppelinCoversItsSpeedAlongTheCircleFacingItsWayAndACircleOfNoSizeHoldsStill()
    {
        // Speed over radius is the turn in radians per second: 10 / 100 = 0.1, or about 5.7296
        // degrees.
        Assert.Equal(5.7296f, ZeppelinMovementSystem.AngularSpeed(10f, 100f), 3);

        var zeppelin = Zeppelin(new Vector3(10f, 80f, 0f), speed: 10f, radius: 100f);
        var still = Zeppelin(new Vector3(0f, 80f, 0f), speed: 10f, radius: 0f);
        var movement = scene.Systems.Get<ZeppelinMovementSystem>();
        // A step of zero time shows where the circle begins: angle 0 lies on the +Z side of the
        // centre, so (10, 80, 0) with radius 100 gives Z = 100.
        scene.Step(0f);
        movement.UpdateZeppelinPosition();
        Assert.Equal(new Vector3(10f, 80f, 100f), zeppelin.GetTransform().Position);

        // A quarter turn: from the centre's forward side to its right side, flying clockwise seen from above.
        scene.Step(1f);
        // The angle is set one second's turn short of 90, so that the update itself completes the
        // quarter. The zeppelin is then at X = 10 + 100 = 110, heading along -Z.
        zeppelin.GetComponent<ZeppelinMovementComp>().currentAngle = 90f - ZeppelinMovementSystem.AngularSpeed(10f, 100f);
        movement.UpdateZeppelinPosition();
        var transform = zeppelin.GetTransform();
        Assert.Equal(110f, transform.Position.X, 1);
        Assert.Equal(0f, transform.Position.Z, 0);
        Assert.True(Vector3.Dot(transform.Forward, -Vector3.UnitZ) > 0.99f);

        Assert.Equal(new Vector3(0f, 80f, 0f), still.GetTransform().Position);
        // A radius of 0 would make the angular speed a division by zero, and a bad angle would
        // stay in the component for later updates.
        Assert.False(float.IsNaN(still.GetComponent<ZeppelinMovementComp>().currentAngle));
    }

    /// <summary>
    /// Dissolving starts at half health and follows health / 0.5: 0.4 gives 0.8. At 0.05 the result
    /// would be 0.1, so the minimum of 0.2 applies; 0.6 is above the start and leaves the full
    /// value of 1.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.8f)]
    [InlineData(0.05f, 0.2f)]
    [InlineData(0.6f, 1f)]
    public void AHitZeppelinDissolvesAsItsLastHealthGoes(float health, float dissolve)
    {
        var (zeppelin, hull, _) = ZeppelinWithDeath();
        Hit(zeppelin, (long)(health * 100f));
        scene.Systems.Get<ZeppelinDeathSystem>().OnUpdate();

        Assert.Equal(dissolve, hull.Material.GetFloat(ShaderC.DissolveAmount_Range), 3);
    }

    [Fact]
    public void AShotDownZeppelinDropsItsPartWhichSinksAtHalfGravityWithItsVelocityAndGoesOnContact()
    {
        EnemyScene.Ground(0f);
        var (zeppelin, _, part) = ZeppelinWithDeath();
        // This velocity is the one the falling part must inherit; KilledComp is what makes the
        // death system release the part.
        zeppelin.AddComponent(new PredictionHelperStateComp { velocity = new Vector3(8f, 0f, 0f) });
        zeppelin.AddComponent<KilledComp>();
        var death = scene.Systems.Get<ZeppelinDeathSystem>();
        death.OnUpdate();

        var body = part.GetBehaviour<RigidbodyBehaviour>()!;
        // The part must leave its parent to fall on its own. Built-in gravity is off because the
        // system adds its own, weaker pull in OnFixedUpdate; with both on it would fall too fast.
        Assert.Null(part.Transform.Parent);
        Assert.Equal(Layers.Killed, part.Layer);
        Assert.False(body.UseGravity);
        Assert.Equal(new Vector3(8f, 0f, 0f), body.Velocity);
        Assert.Equal(1, EnemyScene.Count("Burst"));

        // One fixed step of half gravity.
        death.OnFixedUpdate();
        // The pull is added before the physics step uses it. With gravity at -9.81, one step of
        // 0.02 s gives -9.81 * 0.5 * 0.02, about -0.098.
        scene.Step(0.02f);
        Assert.Equal(Physics.Gravity.Y * 0.5f * 0.02f, body.Velocity.Y, 3);

        // The limit keeps a part that never lands from hanging the test. From a height of 40 at
        // half of 9.81, the fall takes about 4 s, or some 200 steps, so 400 leaves ample room.
        for (var i = 0; i < 400 && !part.IsDestroyed; i++)
        {
            death.OnFixedUpdate();
            scene.Step(0.02f);
        }

        Assert.True(part.IsDestroyed);
    }

    [Fact]
    public void AGunTracksTheNearestTargetInRangeAndMarksItselfOnlyForThePlayer()
    {
        // Distances from the gun are about 112 for the ally, 170 for the first player plane and
        // over 900 for the second, which is outside the range of 300.
        var near = Plane(new Vector3(0f, 50f, 100f), isPlayer: false);
        Plane(new Vector3(0f, 80f, 150f), isPlayer: true);
        Plane(new Vector3(0f, 10f, 900f), isPlayer: true);
        var (gun, turret) = Gun(AntiAirCraftAimType.Default, muzzles: 2, maxAmmo: 5);
        var shooting = scene.Systems.Get<AntiAircraftShootingSystem>();

        // At 1000 degrees a second the turret can turn 100 degrees in this step, enough to reach
        // the yaw goal of 90 at once.
        scene.Step(0.1f);
        shooting.OnUpdate();

        // A fast turret settles on the nearer target: straight ahead is a yaw goal of 90, up 26.6 degrees.
        Assert.Equal(90f, gun.GetComponent<AntiAirCraftComp>().rotationAroundY, 2);
        // The target is 50 up and 100 ahead, and atan(50 / 100) is 26.565 degrees.
        Assert.Equal(26.565f, gun.GetComponent<AntiAirCraftComp>().rotationAroundX, 2);
        Assert.Equal(new Vector3(-90f, 90f, 0f).Y, turret.LocalEulerAngles.Y, 2);
        Assert.False(gun.HasComponent<AttackingPlayerComp>());

        // With the ally gone, the player at 170 becomes the nearest target in range, and the gun
        // must now carry the attack mark.
        near.Destroy();
        scene.Step(0.1f);
        shooting.OnUpdate();
        Assert.True(gun.HasComponent<AttackingPlayerComp>());
    }

    [Fact]
    public void AGunEmptiesItsMagazineThenReloadsOneCallLateAndFiresAgain()
    {
        var player = Plane(new Vector3(0f, 50f, 100f), isPlayer: true);
        var (gun, _) = Gun(AntiAirCraftAimType.Default, muzzles: 1, maxAmmo: 5);
        var shooting = scene.Systems.Get<AntiAircraftShootingSystem>();

        // Counts the bullet entities in the world, so the totals build up over the whole test.
        int Shots() => scene.World.Q().Include<BulletComp>().NumberOfEntities();
        // Calls 1 to 5 fire a shot each, as the step equals the 0.5 s firing interval. Calls 6 and
        // 7 find the magazine empty and bring the reload timer to 1 s.
        for (var i = 0; i < 7; i++)
        {
            scene.Step(0.5f);
            shooting.OnUpdate();
        }

        Assert.Equal(5, Shots());
        Assert.Equal(0, gun.GetComponent<AntiAirCraftComp>().ammo);

        // Reload of 1 s: the call reaching it reports nothing, the next refills, the one after fires.
        Assert.Equal(1f, gun.GetComponent<AntiAirCraftComp>().reloadTimer.TimePassed);
        scene.Step(0.5f);
        shooting.OnUpdate();
        Assert.Equal(5, gun.GetComponent<AntiAirCraftComp>().ammo);
        scene.Step(0.5f);
        shooting.OnUpdate();
        Assert.Equal(6, Shots());

        // The next empty magazine waits the whole reload again.
        for (var i = 0; i < 4; i++)
        {
            scene.Step(0.5f);
            shooting.OnUpdate();
        }

        Assert.Equal((10, 0), (Shots(), gun.GetComponent<AntiAirCraftComp>().ammo));
        // Two calls use up the 1 s reload with the magazine still empty, and the third refills it.
        // This shows that the timer began again from zero after the first reload.
        for (var i = 0; i < 2; i++)
        {
            scene.Step(0.5f);
            shooting.OnUpdate();
            Assert.Equal(0, gun.GetComponent<AntiAirCraftComp>().ammo);
        }

        scene.Step(0.5f);
        shooting.OnUpdate();
        Assert.Equal(5, gun.GetComponent<AntiAirCraftComp>().ammo);

        // With nothing in range the attack mark goes; the gun was marked while its target was the player.
        Assert.True(gun.HasComponent<AttackingPlayerComp>());
        // At 5000 the player is far beyond the range of 300. The mark has to be taken off, or the
        // player's indicator would go on showing an attack.
        player.GetTransform().Position = new Vector3(0f, 50f, 5000f);
        scene.Step(0.5f);
        shooting.OnUpdate();
        Assert.False(gun.HasComponent<AttackingPlayerComp>());
    }

    /// <summary>
    /// The offset is i / (n - 1) - 0.5, so three muzzles give -0.5, 0 and 0.5. A single muzzle
    /// would divide by zero and is given 0 instead. The data lists the muzzle count first, while
    /// SpreadOffset takes the index first.
    /// </summary>
    [Theory]
    [InlineData(3, 0, -0.5f)]
    [InlineData(3, 1, 0f)]
    [InlineData(3, 2, 0.5f)]
    [InlineData(2, 1, 0.5f)]
    [InlineData(1, 0, 0f)]
    public void PredictiveMuzzlesSpreadAUnitAcrossTheGunAndASingleMuzzleAimsAtTheCentre(int n, int i, float offset)
    {
        Assert.Equal(offset, AntiAircraftShootingSystem.SpreadOffset(i, n), 5);
    }

    /// <summary>
    /// Angles wrap at 360. From 260 to -80, which is 280, the short way is +20, so a step of 5
    /// gives 265; from 10 to 350 it is -20, giving 5. In the last case the goal is only 3 away, and
    /// the turn stops there without overshooting.
    /// </summary>
    [Theory]
    [InlineData(260f, -80f, 5f, 265f)]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(10f, 350f, 5f, 5f)]
    [InlineData(0f, 3f, 5f, 3f)]
    public void TheTurretTurnsTheShorterWayRound(float current, float goal, float step, float expected)
    {
        Assert.Equal(expected, AntiAircraftShootingSystem.TurnTowards(current, goal, step), 3);
    }

    [Fact]
    public void APredictiveGunWithOneMuzzleFiresWithoutNumbersGoingBad()
    {
        var player = Plane(new Vector3(0f, 50f, 100f), isPlayer: true);
        player.AddComponent(new PredictionHelperStateComp { velocity = new Vector3(30f, 0f, 0f) });
        Gun(AntiAirCraftAimType.Predictive, muzzles: 1, maxAmmo: 5);
        // Half a second is the full firing interval, so a single update fires one shot.
        scene.Step(0.5f);
        scene.Systems.Get<AntiAircraftShootingSystem>().OnUpdate();

        var rotations = new List<Quaternion>();
        scene.World.Q().Include<BulletComp>().For<TransformComp>((ref TransformComp t) => rotations.Add(t.transform.Rotation));
        // Requires exactly one bullet, so the test cannot pass by not firing. A bad spread offset
        // would show up as NaN in the shot's rotation.
        var shot = Assert.Single(rotations);
        Assert.False(float.IsNaN(shot.X));
    }

    [Fact]
    public void AGroundTargetLosesAUnitPerStageAndTheLastOnlyWithItsLife()
    {
        var (target, units) = GroundTarget();
        var death = scene.Systems.Get<GroundTargetDeathSystem>();
        // The first unit is lost between 80 and 70 and the second between 70 and 45. At 20 the
        // third still stands, because the last one is held back until health reaches 0.
        long[] healths = [80, 70, 45, 20, 0];
        int[] hidden = [0, 1, 2, 2, 3];
        for (var i = 0; i < healths.Length; i++)
        {
            Hit(target, healths[i]);
            death.OnUpdate();
            Assert.Equal(hidden[i], units.Count(u => !u.ActiveSelf));
            // Blasts are counted over the whole run, so a unit already hidden must not explode
            // again on a later update.
            Assert.Equal(hidden[i], EnemyScene.Count("Unit blast"));
        }
    }

    [Fact]
    public void OneHeavyHitTakesSeveralUnitsAtOnceEachWithItsExplosion()
    {
        var (target, units) = GroundTarget();
        // Falling from 100 to 45 passes two stages in one update, so both units and both
        // explosions must come together.
        Hit(target, 45);
        scene.Systems.Get<GroundTargetDeathSystem>().OnUpdate();

        Assert.False(units[0].ActiveSelf);
        Assert.False(units[1].ActiveSelf);
        Assert.True(units[2].ActiveSelf);
        Assert.Equal(2, EnemyScene.Count("Unit blast"));
    }

    /// <summary>
    /// Units are child objects that the system switches off, which lets the tests count losses by
    /// ActiveSelf. The order of the array is the order in which they go.
    /// </summary>
    private (Entity Target, SceneObject[] Units) GroundTarget()
    {
        var obj = new SceneObject("Warship") { Layer = Layers.Enemy };
        var units = Enumerable.Range(0, 3).Select(i => new SceneObject("Unit " + i, obj.Transform)).ToArray();
        obj.AddBehaviour<HealthSerialized>().component = new HealthComp { maxHealth = 100 };
        obj.AddBehaviour<GroundTargetSerialized>().component = new GroundTargetComp { units = units, unitExplosionParticleEntity = EnemyScene.Effect("Unit blast") };
        return (scene.Bind(obj), units);
    }

    /// <summary>
    /// The object's starting position serves as the centre of the circle, not as a point on it.
    /// </summary>
    private Entity Zeppelin(Vector3 centre, float speed, float radius)
    {
        var obj = new SceneObject("Zeppelin");
        obj.Transform.Position = centre;
        obj.AddBehaviour<ZeppelinMovementSerialized>().component = new ZeppelinMovementComp { speed = speed, radius = radius };
        return scene.Bind(obj);
    }

    /// <summary>
    /// The death settings are chosen for easy sums: dissolving begins at half health with value 1
    /// and goes no lower than 0.2. The part starts on the enemy layer, so its later move to the
    /// killed layer can be seen.
    /// </summary>
    private (Entity Zeppelin, MeshRenderer Hull, SceneObject Part) ZeppelinWithDeath()
    {
        var obj = new SceneObject("Zeppelin") { Layer = Layers.Enemy };
        obj.Transform.Position = new Vector3(0f, 40f, 0f);
        var hull = new SceneObject("Hull", obj.Transform).AddBehaviour<MeshRenderer>();
        var part = new SceneObject("Gondola", obj.Transform) { Layer = Layers.Enemy };
        part.AddBehaviour<SphereColliderBehaviour>().Radius = 2f;
        obj.AddBehaviour<HealthSerialized>().component = new HealthComp { maxHealth = 100 };
        obj.AddBehaviour<ZeppelinDeathSerialized>().component = new ZeppelinDeathComp
        {
            deathExplosionParticleEntity = EnemyScene.Effect("Burst", entity: true),
            fallenPart = part,
            deathStartNormalizedHealth = 0.5f,
            deathStartDissolveValue = 1f,
            minDissolveValue = 0.2f,
            dissolveMeshRenderer = hull,
        };
        return (scene.Bind(obj), hull, part);
    }

    /// <summary>
    /// Allies and players share the layer in the gun's target mask, so both can be shot at. The
    /// flight configuration behaviour is what marks one as the player.
    /// </summary>
    private Entity Plane(Vector3 position, bool isPlayer)
    {
        var obj = new SceneObject(isPlayer ? "Player" : "Ally") { Layer = Layers.Player };
        obj.Transform.Position = position;
        obj.AddBehaviour<SphereColliderBehaviour>().Radius = 2f;
        if (isPlayer)
        {
            obj.AddBehaviour<PlayerFlyConfigurationSerialized>();
        }

        return scene.Bind(obj);
    }

    /// <summary>
    /// Nests the barrel in the turret so that yaw and pitch turn separate transforms, and sets the
    /// muzzles 0.4 apart. The gun stands at the origin, which lets tests read distances and angles
    /// straight from target positions.
    /// </summary>
    private (Entity Gun, Transform Turret) Gun(AntiAirCraftAimType aim, int muzzles, int maxAmmo)
    {
        var obj = new SceneObject("AA gun") { Layer = Layers.Enemy };
        var turret = new SceneObject("Turret", obj.Transform).Transform;
        var barrel = new SceneObject("Barrel", turret).Transform;
        var guns = Enumerable.Range(0, muzzles).Select(i =>
        {
            var m = new SceneObject("Muzzle", barrel).Transform;
            m.LocalPosition = new Vector3(i * 0.4f, 0f, 1f);
            return m;
        }).ToArray();
        var bullet = new Template("Flak shell");
        bullet.Root.AddBehaviour<SceneObjectEntity>();
        // Spawned shells need this behaviour to get the BulletComp by which the tests count shots.
        bullet.Root.AddBehaviour<BulletSerialized>();
        obj.AddBehaviour<AntiAirCraftSerialized>().component = new AntiAirCraftComp
        {
            range = 300f,
            rotationAroundYTransform = turret,
            rotationAroundXTransform = barrel,
            bulletSpawnPositions = guns,
            bulletEntityTemplate = bullet,
            aimType = aim,
            damage = 12,
            bulletSpeed = 150f,
            targetMask = 1 << Layers.Player,
            shootingTimer = new Timer(0.5f),
            reloadTimer = new Timer(1f),
            maxAmmo = maxAmmo,
            rotationSpeed = 1000f,
        };
        return (scene.Bind(obj), turret);
    }

    /// <summary>
    /// Brings the target to the given health as if by one hit; going from 70 to 45 records 25
    /// damage. Records of the previous hit are removed first so that they are not handled twice.
    /// The health passed in should not exceed the current one, or the damage would be negative.
    /// </summary>
    private void Hit(Entity target, long health)
    {
        scene.Systems.Get<HealthSystem>().RemoveDamageTakenComponents();
        var before = target.GetComponent<HealthComp>().currentHealth;
        TakeDamageComp.AddDamage(target, new DamageInfo { damage = before - health, hitPoint = Vector3.Zero });
        target.GetComponent<HealthComp>().currentHealth = health;
        scene.Step();
    }
}
