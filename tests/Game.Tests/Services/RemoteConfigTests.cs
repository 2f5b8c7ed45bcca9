/*
 * Checks how RemoteConfigSystem applies remotely supplied multipliers to targets already in a
 * world. The two world tests set the values on the game's services, bind authored objects through
 * Placed and then call OnStart, so what is bound by that call decides what gets scaled. Scale, the
 * arithmetic underneath, is checked directly with plain numbers.
 */
using EmberWings.Engine;
using Game.Combat;
using Game.Enemies.Fighter;
using Game.Missions.Common;
using Game.Services;
using Game.Tests.Support;
using Korin.EcsBridge;

namespace Game.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// 1.5 × 3 = 4.5 gives 4 and -4.5 gives -4, so the fraction is dropped rather than floored. 2 ×
    /// 1,500,000,000 exceeds int.MaxValue (2,147,483,647) and is held there. In the last row the
    /// input itself does not fit an int.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 3L, 4)]
    [InlineData(1f, 100L, 100)]
    [InlineData(0.5f, 7L, 3)]
    [InlineData(-1.5f, 3L, -4)]
    [InlineData(2f, 1_500_000_000L, int.MaxValue)]
    [InlineData(-2f, 1_500_000_000L, int.MinValue)]
    [InlineData(3f, 5_000_000_000L, int.MaxValue)]
    public void AProductIsTruncatedTowardZeroAndHeldToTheIntRange(float multiplier, long value, int expected)
    {
        Assert.Equal(expected, RemoteConfigSystem.Scale(multiplier, value));
    }

    [Fact]
    public void OnlyTheTargetsPlacedInTheSceneAreScaled()
    {
        game.Services.Remote = new RemoteValues { incomeMultiplier = 1.5f, enemyHealthMultiplier = 2f, enemyDamageMultiplier = 0.5f };
        var world = new TestWorld();
        var fighter = Placed(world, new TargetComp { targetType = TargetType.Plane, money = 3 }, health: 100, damage: 9);
        var player = world.World.CreateEntity();
        // Has health but no TargetComp, so it shows that health alone does not make an entity
        // eligible for scaling.
        player.AddComponent(new HealthComp { maxHealth = 100, maxHealthWithoutBonus = 100, currentHealth = 100 });

        world.Systems.Get<RemoteConfigSystem>().OnStart();
        // Bound after OnStart, so it must keep its authored numbers.
        var reinforcement = Placed(world, new TargetComp { targetType = TargetType.Plane, money = 3 }, health: 100, damage: 9);

        Assert.Equal(4, fighter.GetComponent<TargetComp>().money);
        // Maximum and current health double together, while the maximum without bonus stays at the
        // authored 100.
        Assert.Equal((200L, 100L, 200L), Health(fighter));
        Assert.Equal(4, fighter.GetComponent<EnemyPlaneShooterComp>().damage);
        Assert.Equal((100L, 100L, 100L), Health(player));
        Assert.Equal(3, reinforcement.GetComponent<TargetComp>().money);
        Assert.Equal((100L, 100L, 100L), Health(reinforcement));
    }

    [Fact]
    public void ARemoteValueThatIsNoNumberIsLoggedAndLeavesTheAuthoredValues()
    {
        game.Services.Remote = new RemoteValues { incomeMultiplier = float.NaN };
        var world = new TestWorld();
        var camp = Placed(world, new TargetComp { targetType = TargetType.MilitaryCamp, money = 30 }, health: 300, damage: null);

        world.Systems.Get<RemoteConfigSystem>().OnStart();

        Assert.Equal(30, camp.GetComponent<TargetComp>().money);
        // The logged error must carry the remote key, which is spelled differently from the C#
        // field.
        Assert.Contains(game.Log.Errors, e => e.Contains("income_multiplier", StringComparison.Ordinal));
    }

    private static (long, long, long) Health(Korin.Ecs.Entity e)
    {
        var h = e.GetComponent<HealthComp>();
        return (h.maxHealth, h.maxHealthWithoutBonus, h.currentHealth);
    }

    // Placed as a scene author places a target: authoring behaviours on an object, bound to the world.
    private static Korin.Ecs.Entity Placed(TestWorld world, TargetComp target, long health, int? damage)
    {
        var obj = new SceneObject("Target");
        obj.AddBehaviour<SceneObjectEntity>();
        obj.AddBehaviour<TargetSerialized>().component = target;
        // Only the maximum is authored; the tests expect the other two health fields to equal it
        // once the object is bound.
        obj.AddBehaviour<HealthSerialized>().component = new HealthComp { maxHealth = health };
        if (damage is { } d)
        {
            obj.AddBehaviour<EnemyPlaneShooterSerialized>().component = new EnemyPlaneShooterComp { damage = d };
        }

        // The entity exists only after this call, so every authoring behaviour has to be on the
        // object first.
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(world.World);
        return obj.GetBehaviour<SceneObjectEntity>()!.entity;
    }
}
