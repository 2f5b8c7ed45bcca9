/*
 * Drives the convoy's death and movement systems one update at a time on small hand-made worlds.
 * ArmyUnitSystem owns followerIndexCount, the number of units per slot, and ArmyDeathSystem lowers
 * and closes up those same counts when units carry KilledComp. Most tests fill the counts by hand,
 * and they must match the units created, since ArmyUnitSystem.OnStart is not called there. The
 * last test instead binds real scene objects and starts ArmyUnitSystem itself.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Missions.Common;
using Game.Missions.Convoy;
using Game.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Tests.Missions.Convoy;

/// <summary>The convoy's bookkeeping: gaps closing behind killed units, the wipe-out seen a frame late, a head without ground.</summary>
public sealed class ConvoySystemTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly TestWorld mission = new(new LevelObjective(TargetType.DefendArmy, 1));

    public void Dispose() => game.Dispose();

    [Fact]
    public void KilledUnitsFreeTheirSlotsAndOnlyLiveUnitsMoveUpOneGroupAFrame()
    {
        // This is the system's own dictionary, not a copy: the test writes the starting counts
        // into it and later reads what ArmyDeathSystem left there.
        var counts = mission.Systems.Get<ArmyUnitSystem>().followerIndexCount;
        Unit(0);
        Unit(0);
        var middle = Unit(1);
        var back = new[] { Unit(2), Unit(2), Unit(2) };
        counts[0] = 2;
        counts[1] = 1;
        counts[2] = 3;

        // The middle unit and one at the back die in the same update; both are still there when the gaps close.
        middle.AddComponent<KilledComp>();
        // KilledComp only marks a unit; its entity lives on until Destroy, so the system must tell
        // the dead from the living itself.
        back[0].AddComponent<KilledComp>();
        mission.Systems.Get<ArmyDeathSystem>().OnUpdate();

        // The kills turn 2, 1, 3 into 2, 0, 2. Slot 1 is then empty, so the two live units behind
        // it move up, giving 2, 2, 0. The emptied slot 2 keeps its key for now.
        Assert.Equal([(0, 2), (1, 2), (2, 0)], counts.Select(c => (c.Key, c.Value)));
        // The dead unit keeps its old index; moving it up would count it in a slot it no longer
        // fills.
        Assert.Equal(2, back[0].GetComponent<ArmyFollowerComp>().followerIndex);
        Assert.All(back[1..], u => Assert.Equal(1, u.GetComponent<ArmyFollowerComp>().followerIndex));

        middle.Destroy();
        back[0].Destroy();
        // Nobody is newly killed in this update, so all it does is drop the empty slot at the end.
        mission.Systems.Get<ArmyDeathSystem>().OnUpdate();
        Assert.Equal([(0, 2), (1, 2)], counts.Select(c => (c.Key, c.Value)));
    }

    [Fact]
    public void TwoKillsInOneSlotLowerItByTwoAndAnEmptyTailIsDropped()
    {
        var counts = mission.Systems.Get<ArmyUnitSystem>().followerIndexCount;
        Unit(0);
        var tail = new[] { Unit(1), Unit(1) };
        counts[0] = 1;
        counts[1] = 2;
        foreach (var unit in tail)
        {
            unit.AddComponent<KilledComp>();
        }

        mission.Systems.Get<ArmyDeathSystem>().OnUpdate();

        // Both kills are taken off in one pass, 2 - 2 = 0, and with no slot behind it to move up,
        // slot 1 goes in the same update.
        Assert.Equal([(0, 1)], counts.Select(c => (c.Key, c.Value)));
    }

    [Fact]
    public void TheLastUnitsDeathIsSeenOneUpdateLaterAndHoldsTheResultForItsBanner()
    {
        // The death system takes its failure banner from these injected references, so they must
        // be in the world before the wipe-out is seen.
        var templates = new SceneObject("Templates").AddBehaviour<TemplateReferences>();
        templates.armyDestroyedPopup_Fail = new Template("Lost");
        mission.World.Inject(templates);
        var last = Unit(0);
        last.AddComponent<KilledComp>();
        var death = mission.Systems.Get<ArmyDeathSystem>();

        death.OnUpdate();
        // The killed unit's entity still exists during this update, so the convoy does not yet
        // count as gone.
        Assert.False(mission.Progress(TargetType.DefendArmy).criticalFail);
        Assert.True(mission.World.Q().Include<BeforeLevelEndComp>().IsEmpty());

        last.Destroy();
        death.OnUpdate();
        Assert.True(mission.Progress(TargetType.DefendArmy).criticalFail);
        // This component carries the banner to show before the level ends, so it must hold the
        // very template injected above.
        var before = mission.World.Q().Singleton<BeforeLevelEndComp>();
        Assert.Same(templates.armyDestroyedPopup_Fail, before.ref1.messageTemplate);
    }

    [Fact]
    public void AMissionWithoutConvoyObjectivesWritesNothingEvenWithUnits()
    {
        // A separate world is built here because the shared one carries the DefendArmy objective.
        var strike = new TestWorld(new LevelObjective(TargetType.MilitaryCamp, 1));
        strike.Systems.Get<ArmyDeathSystem>().OnUpdate();
        Assert.True(strike.World.Q().Include<BeforeLevelEndComp>().IsEmpty());
        Assert.False(strike.Systems.Get<ArmyDeathSystem>().isArmyDeadFlag);
    }

    [Fact]
    public void AHeadWithNoGroundUnderItIsAnAuthoringErrorAndTheConvoyStandsStill()
    {
        // Nothing with a collider is created, so a search for ground below the head finds none.
        var head = new SceneObject("Convoy Head");
        head.AddBehaviour<SceneObjectEntity>();
        head.AddBehaviour<ArmyWalkerSerialized>().component = new ArmyWalkerComp { timer = new Korin.Core.Timer(10f), speed = 1f, steeringSpeed = 1f };
        var unit = new SceneObject("Truck");
        unit.Transform.Position = new Vector3(0f, 0f, -10f);
        unit.AddBehaviour<SceneObjectEntity>();
        unit.AddBehaviour<ArmyFollowerSerialized>();
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(mission.World);

        var system = mission.Systems.Get<ArmyUnitSystem>();
        system.OnStart();
        system.OnUpdate();

        Assert.Contains(game.Log.Errors, e => e.Contains("[ArmyUnitSystem]", StringComparison.Ordinal) && e.Contains("\"Convoy Head\"", StringComparison.Ordinal));
        // The head has lost its walker component, so there is nothing left to lead the truck,
        // which stays where it was placed.
        Assert.True(mission.World.Q().Include<ArmyWalkerComp>().IsEmpty());
        Assert.Equal(new Vector3(0f, 0f, -10f), unit.Transform.Position);
    }

    /// <summary>
    /// Makes a bare entity with a slot number and no scene object. It does not touch the slot
    /// counts, so the caller has to set them.
    /// </summary>
    private Entity Unit(int slot) => mission.World.CreateEntity(new ArmyFollowerComp { followerIndex = slot });
}
