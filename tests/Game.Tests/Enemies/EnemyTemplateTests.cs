/*
 * Checks that the enemies built from the EnemyKinds table carry the table's numbers, names and
 * colours, and that their models behave and measure as they should. AllKinds gathers the kinds by
 * reflection and adds a repainted fighter variant, and the theory places each one in the world and
 * reads its components back. The other tests look at mesh sharing between variants, the aim of the
 * flak gun's barrels and the zeppelin's length against a plane. They share one EnemyScene, whose
 * world receives the placed objects when they are bound.
 */
using System.Numerics;
using System.Reflection;
using EmberWings.Engine;
using Game.Combat;
using Game.Enemies;
using Game.Enemies.Fighter;
using Game.Enemies.FlakGun;
using Game.Enemies.Indicator;
using Game.Enemies.Zeppelin;
using Game.Missions.Common;
using Game.Missions.Levels;
using Game.Models;
using Korin.EcsBridge;

namespace Game.Tests.Enemies;

public sealed class EnemyTemplateTests : IDisposable
{
    private readonly EnemyScene scene = new();

    // A variant as the how-to makes one: every number and both colours its own.
    private static readonly EnemyKind Ace = EnemyKinds.Fighter with
    {
        Label = "Test Ace",
        Health = 140,
        Money = 45,
        Speed = 31f,
        TurnRate = 130f,
        Radar = 210f,
        Damage = 55,
        Guns = EnemyKinds.Fighter.Guns with { Interval = 0.15f },
        Paint = Color.FromBytes(10, 200, 240),
        Markings = Color.FromBytes(250, 250, 20),
    };

    public void Dispose() => scene.Dispose();

    /// <summary>Every kind of the table, by its field name, and a variant of the fighter.</summary>
    public static TheoryData<string> Kinds() => [.. AllKinds().Keys];

    /// <summary>
    /// The data holds just names, which keeps each case readable in a test run; the kind itself is
    /// looked up again inside the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindIsBuiltWithItsOwnNumbersNameAndPaint(string name)
    {
        var kind = AllKinds()[name];
        var placed = EnemyContent.Of(EngineHost.Current).Place(new TargetPlacement(kind, 0f, 0f, 0f, 40f), 0f);
        // Placing makes scene objects only. Until this call binds them, the placed object has no
        // entity to read components from.
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(scene.World);
        var enemy = placed.GetBehaviour<SceneObjectEntity>()!.entity;

        Assert.Equal((kind.Type, kind.Money), (enemy.GetComponent<TargetComp>().targetType, enemy.GetComponent<TargetComp>().money));
        Assert.Equal(kind.Health, enemy.GetComponent<HealthComp>().maxHealth);
        Assert.Equal(kind.Label, enemy.GetComponent<HealthBarNameComp>().name);
        // The numbers that depend on the type are compared here; a type without a case is held to
        // the shared checks above alone.
        switch (kind.Type)
        {
            case TargetType.Plane:
                var fly = enemy.GetComponent<EnemyPlaneFlyComp>();
                var shooter = enemy.GetComponent<EnemyPlaneShooterComp>();
                Assert.Equal((kind.Speed, kind.TurnRate, kind.Radar), (fly.speed, fly.rotationSpeed, enemy.GetComponent<EnemyPlaneAIComp>().radarRadius));
                // Tuples compare all values at once, so a swapped pair, such as range and
                // interval, fails as surely as a wrong number.
                Assert.Equal((kind.Damage, kind.Guns.BulletSpeed, kind.Guns.Interval, kind.Guns.Range), (shooter.damage, shooter.bulletSpeed, shooter.shootingTimer.duration, shooter.shootingRange));
                break;
            case TargetType.Zeppelin:
                var circle = enemy.GetComponent<ZeppelinMovementComp>();
                Assert.Equal((kind.Speed, kind.CircleRadius), (circle.speed, circle.radius));
                break;
            case TargetType.AntiAircraft:
                var gun = enemy.GetComponent<AntiAirCraftComp>();
                Assert.Equal((kind.Radar, kind.Damage, kind.TurnRate, kind.Guns.Burst, kind.Guns.Reload), (gun.range, gun.damage, gun.rotationSpeed, gun.maxAmmo, gun.reloadTimer.duration));
                break;
        }

        // Kinds that are not enemies are left out of the paint check.
        if (EnemyContent.IsEnemy(kind.Type))
        {
            var colours = new List<MeshRenderer>();
            placed.GetBehavioursInChildren(colours);
            // The paint is in the vertex colours, so those of all meshes under the object go into
            // one set. Both colours must be in it exactly, on whichever part.
            var painted = colours.SelectMany(r => r.Mesh!.Colors.ToArray()).ToHashSet();
            Assert.True(painted.Contains(kind.Paint) && painted.Contains(kind.Markings), $"{name} is not in its paint");
        }
    }

    [Fact]
    public void AVariantInTheBasePaintSharesItsMeshesAndARepaintedOneHasItsOwn()
    {
        var content = EnemyContent.Of(EngineHost.Current);
        // Takes the mesh of the root's first child, so the test depends on the body being built
        // before other parts.
        static Mesh Body(Template t) => t.Root.Transform.GetChild(0).SceneObject.GetBehaviour<MeshRenderer>()!.Mesh!;
        var plain = Body(content.TemplateOf(EnemyKinds.Fighter));
        // A changed number leaves the paint alone, so the very same mesh has to come back; Ace
        // differs in colour and needs another.
        Assert.Same(plain, Body(content.TemplateOf(EnemyKinds.Fighter with { Health = 500 })));
        Assert.NotSame(plain, Body(content.TemplateOf(Ace)));
    }

    [Theory]
    [InlineData(0f, 60f, 120f)]
    [InlineData(-90f, 30f, -40f)]
    [InlineData(140f, 80f, 20f)]
    public void TheFlakGunsBarrelsComeRoundToPointAtTheirTarget(float x, float y, float z)
    {
        // The gun stands turned by 30 degrees, so aiming that mixed up its own axes with the
        // world's would miss.
        var gunObject = EnemyTemplates.AntiAircraftGun(EnemyEffects.Of(EngineHost.Current)).Instantiate(Vector3.Zero, Rotations.Euler(0f, 30f, 0f));
        Korin.EcsBridge.SceneObjectEntityCreation.BindNewSceneObjectsToEntities(scene.World);
        var target = new SceneObject("Plane") { Layer = Layers.Player };
        // The three cases lie about 27, 17 and 29 degrees above the gun, the second of them behind
        // it, so both turn and elevation are needed.
        target.Transform.Position = new Vector3(x, y, z);
        target.AddBehaviour<SphereColliderBehaviour>().Radius = 2f;
        scene.Bind(target);
        var shooting = scene.Systems.Get<AntiAircraftShootingSystem>();
        // 200 frames of 0.05 seconds give the gun ten seconds to come round.
        for (var i = 0; i < 200; i++)
        {
            scene.Step(0.05f);
            shooting.OnUpdate();
        }

        var gun = gunObject.GetBehaviour<Korin.EcsBridge.SceneObjectEntity>()!.entity;
        var muzzle = gun.GetComponent<AntiAirCraftComp>().bulletSpawnPositions[0];
        // Measured from the muzzle, not from the gun's foot, since the barrels have to line up
        // from where the bullets leave.
        var angle = Vectors.Angle(muzzle.Forward, target.Transform.Position - muzzle.Position);
        Assert.True(angle < 4f, $"the barrels point {angle:0.0} degrees off the target");
    }

    [Fact]
    public void AZeppelinIsFourToSixPlanesLong()
    {
        // Lengths are taken along Z and scaled as in the templates. A plane 10 long would allow a
        // zeppelin of 40 to 60.
        var plane = ModelMeshes.PropellerPlane(Color.White, Color.White).Bounds.Size.Z * EnemyTemplates.FighterScale;
        var zeppelin = EnemyMeshes.ZeppelinHull(Color.White, Color.White).Bounds.Size.Z * EnemyTemplates.ZeppelinScale;
        Assert.InRange(zeppelin / plane, 4f, 6f);
    }

    private static Dictionary<string, EnemyKind> AllKinds()
    {
        // Finds the public static fields of exactly this type, so a kind added to the table as
        // such a field is tested without a change here. Kinds exposed as properties would be
        // missed.
        var kinds = typeof(EnemyKinds).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(EnemyKind))
            .ToDictionary(f => f.Name, f => (EnemyKind)f.GetValue(null)!);
        kinds.Add("Ace variant", Ace);
        return kinds;
    }
}
