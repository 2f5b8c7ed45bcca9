/*
 * Tests how damage becomes health loss, kills, money and objective progress, one step at a time.
 * Damage enters as a direct TakeDamageComp entry, a queued hit or a queued collision event; the
 * test then calls the system that handles it and ends with Process, which runs only the health
 * system's damage step. Results are read from the entity and from the shared level state. Clearing
 * the taken damage is a separate call, so a test that wants a fresh second step has to make it
 * itself.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Missions.Common;
using Game.Player;
using Game.Tests.Support;
using Game.Weapons.Projectiles;
using Korin.Ecs;

namespace Game.Tests.Combat;

public sealed class HealthTests : IDisposable
{
    /// <summary>
    /// Five camps are asked for and no test here kills more than two, so the objective stays open
    /// throughout.
    /// </summary>
    private readonly CombatWorld combat = new(new LevelObjective(TargetType.MilitaryCamp, 5));

    public void Dispose() => combat.Dispose();

    /// <summary>
    /// With four stages each one spans 25 points: 26 and 25 both fall in stage 1 and 24 drops to
    /// stage 0. Full health gives 3, not 4, and health below zero stays in the last stage. The two
    /// indices mirror each other, adding up to 3 in each row.
    /// </summary>
    [Theory]
    [InlineData(100, 3, 0)]
    [InlineData(26, 1, 2)]
    [InlineData(25, 1, 2)]
    [InlineData(24, 0, 3)]
    [InlineData(-50, 0, 3)]
    public void StagesFollowTheHealthLeft(long current, int decreasing, int increasing)
    {
        var health = new HealthComp { maxHealth = 100, currentHealth = current };

        Assert.Equal(decreasing, health.HealthIdxDecreasing(4));
        Assert.Equal(increasing, health.HealthIdxIncreasing(4));
    }

    /// <summary>
    /// Dividing 5 by 0 in floating point gives infinity, and 0 by 0 gives NaN, so a zero maximum
    /// needs an answer of its own.
    /// </summary>
    [Fact]
    public void AFractionOfNoMaximumIsZeroNotNaN() => Assert.Equal(0f, new HealthComp { maxHealth = 0, currentHealth = 5 }.NormalizedHealth());

    [Fact]
    public void OverkillKillsOnceWithTheFullMoney()
    {
        var target = combat.Target(Vector3.Zero, health: 100, money: 30);
        TakeDamageComp.AddDamage(target, new DamageInfo { damage = 300 });

        Process();

        // 100 - 300: the health is left below zero rather than clamped, while the reward is still
        // paid once and in full.
        Assert.Equal(-200, target.GetComponent<HealthComp>().currentHealth);
        Assert.True(target.HasComponent<KilledComp>());
        Assert.Equal(30, combat.State.earnedMoney);
        Assert.Equal(1, combat.State.levelObjectiveProgresses[TargetType.MilitaryCamp].progressCount);
    }

    [Fact]
    public void KillMoneyAtTheTopOfTheRemoteScaleAddsUpWithoutWrapping()
    {
        // The largest reward the remote income multiplier can give a target, twice.
        for (var i = 0; i < 2; i++)
        {
            TakeDamageComp.AddDamage(combat.Target(new Vector3(i * 10f, 0f, 0f), health: 1, money: int.MaxValue), new DamageInfo { damage = 5 });
        }

        Process();

        // 4,294,967,294 in all. A 32-bit total would wrap round to -2.
        Assert.Equal(2L * int.MaxValue, combat.State.earnedMoney);
    }

    [Fact]
    public void ATargetThatSurvivesItsKillIsNeverPaidTwice()
    {
        var target = combat.Target(Vector3.Zero, health: 100, money: 30);
        TakeDamageComp.AddDamage(target, new DamageInfo { damage = 100 });
        Process();

        // No death step has destroyed it; the next damage step must not book it again.
        Process();

        Assert.Equal(30, combat.State.earnedMoney);
        Assert.Single(combat.State.targetDestroyedUIEvents);
        Assert.Equal(1, combat.State.levelObjectiveProgresses[TargetType.MilitaryCamp].progressCount);
    }

    [Fact]
    public void TwoKillsInOneFrameAddTwoAndQueueTwoRewards()
    {
        var a = combat.Target(Vector3.Zero, money: 5);
        var b = combat.Target(new Vector3(10, 0, 0), money: 7);
        TakeDamageComp.AddDamage(a, new DamageInfo { damage = 100 });
        TakeDamageComp.AddDamage(b, new DamageInfo { damage = 150 });
        // Cleared by hand, so that the true asserted below can only come from this damage step.
        combat.State.updateObjectiveTrigger = false;

        Process();

        Assert.Equal(2, combat.State.levelObjectiveProgresses[TargetType.MilitaryCamp].progressCount);
        // One event per kill, each with its own reward, in the order the targets were made; the 5
        // and the 7 are not merged into 12.
        Assert.Equal([new TargetDestroyedUIEvent(5, TargetType.MilitaryCamp), new TargetDestroyedUIEvent(7, TargetType.MilitaryCamp)], combat.State.targetDestroyedUIEvents);
        Assert.True(combat.State.updateObjectiveTrigger);
    }

    [Fact]
    public void ATargetOfNoObjectiveStillPaysAndQueuesItsReward()
    {
        var dish = combat.Target(Vector3.Zero, money: 40, type: TargetType.SatelliteDish);
        TakeDamageComp.AddDamage(dish, new DamageInfo { damage = 100 });
        // A dish is not part of the objective, so the flag has to stay as it is set here: the kill
        // pays, but there is no progress to show.
        combat.State.updateObjectiveTrigger = false;

        Process();

        Assert.Equal(40, combat.State.earnedMoney);
        Assert.Equal([new TargetDestroyedUIEvent(40, TargetType.SatelliteDish)], combat.State.targetDestroyedUIEvents);
        Assert.False(combat.State.updateObjectiveTrigger);
    }

    /// <summary>
    /// 999 of 1000 leaves one point and the plane lives; exactly zero already counts as killed.
    /// </summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void ThePlayerIsKilledAtNoHealthAndNotAtOne(long damage, bool killed)
    {
        var player = Player(maxHealth: 1000);
        TakeDamageComp.AddDamage(player, new DamageInfo { damage = damage });

        Process();

        Assert.Equal(killed, player.HasComponent<KilledComp>());
    }

    [Fact]
    public void TheKillCheatKillsThePlayerInTheSameDamageStep()
    {
        var player = Player(maxHealth: 1000);
        // No damage is queued, so the damage step has to act on the trigger alone.
        combat.Systems.Get<HealthSystem>().killPlayerTrigger = true;

        Process();

        Assert.True(player.HasComponent<KilledComp>());
    }

    [Fact]
    public void TwoStrikesLeaveOneListInStrikeOrderUntilTheNextUpdate()
    {
        var target = combat.Target(Vector3.Zero, health: 1000);
        // The strikes differ in damage and hit point but share a target, so they must end up in
        // one damage list instead of the second replacing the first.
        combat.Hits.hits.Add(new Hit { entity = target, damageInfo = new DamageInfo { damage = 3, hitPoint = Vector3.UnitX } });
        combat.Hits.hits.Add(new Hit { entity = target, damageInfo = new DamageInfo { damage = 4, hitPoint = Vector3.UnitY } });

        // Moves the queued hits into the target's damage list and empties the queue. Health is
        // untouched until ProcessDamages takes off 3 + 4, leaving 993 of 1000.
        combat.Systems.Get<HitDamageSystem>().OnUpdate();

        Assert.Equal([3L, 4L], target.GetComponent<TakeDamageComp>().damageList.Select(d => d.damage));
        Assert.Empty(combat.Hits.hits);
        combat.Systems.Get<HealthSystem>().ProcessDamages();
        Assert.Equal(993, target.GetComponent<HealthComp>().currentHealth);
        combat.Systems.Get<HealthSystem>().RemoveDamageTakenComponents();
        Assert.False(target.HasComponent<TakeDamageComp>());
    }

    [Fact]
    public void AStrikeQueuedOnAnEntityDestroyedSinceIsDropped()
    {
        var target = combat.Target(Vector3.Zero);
        combat.Hits.hits.Add(new Hit { entity = target, damageInfo = new DamageInfo { damage = 3 } });
        // Destroyed after the hit was queued, so the queue now holds a dead entity. The update
        // must neither fail on it nor keep the hit for later.
        target.Destroy();

        combat.Systems.Get<HitDamageSystem>().OnUpdate();

        Assert.Empty(combat.Hits.hits);
    }

    [Fact]
    public void ACollisionCostsItsShareOfTheMaximumOncePerBounce()
    {
        var player = Player(maxHealth: 1000);
        var collisions = combat.Systems.Get<PlaneCollisionSystem>();
        // Called twice on purpose: a handler installed twice would record one contact as two
        // events, which the Single assertion below would catch.
        collisions.SetupPlayerCollisionEvent();
        collisions.SetupPlayerCollisionEvent();

        // A rock where the plane is: the physics step reports the contact to the installed handler, once.
        CombatWorld.WithBox(new SceneObject("rock") { Layer = Layers.Default }, 2f).Transform.Position = new Vector3(0, 50, 0);
        // The second frame checks that a contact which goes on is not reported again.
        combat.Frame();
        combat.Frame();
        Assert.Single(collisions.events);
        // A tenth of the maximum: 0.1 x 1000, as set in the player's collision component.
        Assert.Equal(100, collisions.events[0].damage);
        // A second contact joins the one from the rock before either is handled. Only the first
        // may hurt, since it starts the bounce: 900 is left, not 800.
        Contact(player, collisions);

        collisions.HandleCollisionEvents();
        Process();

        Assert.Equal(900, player.GetComponent<HealthComp>().currentHealth);
        Assert.True(player.HasComponent<BounceComp>());

        // Still bouncing: the next contact hurts nothing.
        Contact(player, collisions);
        // Clears the damage of the first round, so the next Process can only see what the new
        // contact adds.
        combat.Systems.Get<HealthSystem>().RemoveDamageTakenComponents();
        collisions.HandleCollisionEvents();
        Process();
        Assert.Equal(900, player.GetComponent<HealthComp>().currentHealth);
    }

    [Fact]
    public void ContactsQueuedWhileNoUpdateRunsAreAppliedLater()
    {
        var player = Player(maxHealth: 1000);
        var collisions = combat.Systems.Get<PlaneCollisionSystem>();
        collisions.SetupPlayerCollisionEvent();
        Contact(player, collisions);
        // The contact is already queued when the pause begins. The paused frame must neither apply
        // it nor throw it away.
        combat.State.paused = true;
        combat.Frame();

        combat.State.paused = false;
        collisions.HandleCollisionEvents();
        Process();

        Assert.Equal(900, player.GetComponent<HealthComp>().currentHealth);
    }

    // A contact as the physics step reports it, through the installed handler.
    private static void Contact(Entity player, PlaneCollisionSystem collisions) =>
        collisions.events.Add(new CollisionEvent { entity = player, normal = Vector3.UnitY, damage = (long)(0.1f * player.GetComponent<HealthComp>().maxHealth), point = Vector3.Zero });

    /// <summary>
    /// Builds the player from authored components and binds it last, since Bind is what returns the
    /// finished entity. Only maxHealth is given; the tests that expect 900 after a loss of 100 rely
    /// on the health starting full. The body is kinematic, so physics forces do not push the plane
    /// away from (0, 50, 0), where the rock is placed.
    /// </summary>
    private Entity Player(long maxHealth)
    {
        var obj = CombatWorld.WithBox(CombatWorld.Place("player", new Vector3(0, 50, 0), Layers.Player), 1f);
        obj.AddBehaviour<PlayerSerialized>();
        CombatWorld.Author<HealthSerialized, HealthComp>(obj, new HealthComp { maxHealth = maxHealth });
        var body = obj.AddBehaviour<RigidbodyBehaviour>();
        body.IsKinematic = true;
        CombatWorld.Author<PlaneCollisionSerialized, PlaneCollisionComp>(obj, new PlaneCollisionComp { rigidbody = body, collisionDamagePercentage = 0.1f });
        return combat.Bind();
    }

    private void Process() => combat.Systems.Get<HealthSystem>().ProcessDamages();
}
