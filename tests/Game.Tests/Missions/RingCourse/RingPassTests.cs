/*
 * Drives ParkourTorusSystem by hand against a course of two rings, without loading a level. The
 * constructor builds a player and the course, binds them to the entities of a TestWorld and calls
 * OnStart; each test then moves the player and calls OnUpdate, once per frame. The system judges
 * the way between two frames, so the order of positions matters as much as the positions. A pass
 * takes two frames: the first marks the ring, the next pays for it and removes it.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Missions.Common;
using Game.Missions.RingCourse;
using Game.Player;
using Game.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Tests.Missions.RingCourse;

/// <summary>The ring's pass test, frame by frame, with the player's plane placed where each case puts it.</summary>
public sealed class RingPassTests : IDisposable
{
    private readonly GameHost game = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the game host exists before this world is
    /// made. The objective counts 2, as many as the course has rings.
    /// </summary>
    private readonly TestWorld mission = new(new LevelObjective(TargetType.Parkour, 2));
    private readonly SceneObject player;
    private readonly Entity first;
    private readonly Entity second;

    public RingPassTests()
    {
        player = new SceneObject("Player") { Layer = Layers.Player };
        player.AddBehaviour<SceneObjectEntity>();
        player.AddBehaviour<PlayerFlyConfigurationSerialized>();
        player.AddBehaviour<SphereColliderBehaviour>().Radius = 1f;
        player.Transform.Position = new Vector3(0f, 0f, -20f);
        // With a radius of 6 the rings reach from z -6 to 6 and from 19 to 31, so the player is
        // never within both.
        var rings = new[] { Ring("Ring 1", Vector3.Zero), Ring("Ring 2", new Vector3(0f, 0f, 25f)) };
        var course = new SceneObject("Course");
        course.AddBehaviour<SceneObjectEntity>();
        course.AddBehaviour<ParkourPathSerialized>().parkourTorusList = rings;
        // Binding comes after all behaviours are added and before the entity links are read below.
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(mission.World);
        first = rings[0].entity;
        second = rings[1].entity;
        // Called with the player at z -20, so the first step of each case is measured from there.
        Rings.OnStart();
    }

    private ParkourTorusSystem Rings => mission.Systems.Get<ParkourTorusSystem>();

    public void Dispose() => game.Dispose();

    // Each step: the player's z (x for a sideways exit as "x,z"), then the ring's state after the frame,
    // with "passed" once it is marked for its reward.
    [Theory]
    [InlineData("through the centre", "-20:Exit -4:Stay -1:Stay 2:passed")]
    [InlineData("from the front", "25,15:Exit 20:Exit 4:Exit -1:Stay -20:Exit")]
    [InlineData("in from behind, out sideways", "-20:Exit -3:Stay 20,-3:Exit")]
    [InlineData("one frame leaps the whole ring", "-20:Exit 18:passed")]
    [InlineData("a leap past the ring's edge", "-20:Exit 15,18:Exit")]
    public void TheRingIsPassedOnlyFromBehindThroughItsPlane(string name, string steps)
    {
        // The name only labels the case in the test list.
        Assert.NotEmpty(name);
        foreach (var step in steps.Split(' '))
        {
            // "25,15:Exit" puts the player at x 25, z 15 and expects the state Exit; a single
            // number is z with x at 0.
            var (where, expected) = (step.Split(':')[0], step.Split(':')[1]);
            var xz = where.Split(',').Select(float.Parse).ToArray();
            player.Transform.Position = xz.Length == 2 ? new Vector3(xz[0], 0f, xz[1]) : new Vector3(0f, 0f, xz[0]);
            Rings.OnUpdate();
            // A passed ring is known by its marker component, so its state isn't looked at.
            if (expected == "passed")
            {
                Assert.True(first.HasComponent<CompleteTorusComp>(), step);
            }
            else
            {
                Assert.False(first.HasComponent<CompleteTorusComp>(), step);
                Assert.Equal(Enum.Parse<TorusState>(expected), first.GetComponent<ParkourTorusComp>().state);
            }
        }
    }

    [Fact]
    public void APassedRingPaysInTheNextFrameAndTheNextRingBecomesCurrentThen()
    {
        // From -4 to 2 the player crosses the ring's plane at 0. The ring is marked in that frame
        // but still alive and unpaid.
        Fly(-4f, 2f);
        Assert.True(first.IsAlive());
        Assert.Equal(0, mission.State.earnedMoney);

        // The position hardly matters here; it is the extra frame that pays 15, removes the ring
        // and moves the course on.
        Fly(3f);
        Assert.False(first.IsAlive());
        Assert.Equal(15, mission.State.earnedMoney);
        Assert.Equal(1, mission.Progress(TargetType.Parkour).progressCount);
        Assert.True(second.HasComponent<CurrentTorusComp>());
    }

    [Fact]
    public void AfterTheLastRingTheOutcomeWaitsHalfASecond()
    {
        // The frames at -4 and 2 pass the first ring and 3 pays it; 21 to 27 crosses the second
        // ring at 25 and 28 pays that one.
        Fly(-4f, 2f, 3f, 21f, 27f, 28f);
        Assert.Equal(2, mission.Progress(TargetType.Parkour).progressCount);
        // The level's end is held by an entity whose message lives for EndDelay, while the course
        // itself is already gone.
        var hold = mission.World.Q().Singleton<BeforeLevelEndComp>();
        Assert.True(hold.ref1.spawn);
        Assert.Equal(ParkourTorusSystem.EndDelay, hold.ref1.messageEntity.GetComponent<Korin.Misc.DestroyLaterComp>().lifeTime);
        Assert.True(mission.World.Q().Include<ParkourPathComp>().IsEmpty());
    }

    [Fact]
    public void TheFirstTestStartsFromThePlayerNotFromTheWorldsOrigin()
    {
        // The way in from the origin would run straight through the ring, from its back.
        player.Transform.Position = new Vector3(0f, 0f, -20f);
        // A second world, so that its system has no earlier position from the constructor's
        // OnStart.
        var fresh = new TestWorld(new LevelObjective(TargetType.Parkour, 1));
        new SceneObject("Far Ring").AddBehaviour<SceneObjectEntity>();
        var ring = Ring("Ring Between", new Vector3(0f, 0f, -10f));
        var course = new SceneObject("Course 2");
        course.AddBehaviour<SceneObjectEntity>();
        course.AddBehaviour<ParkourPathSerialized>().parkourTorusList = [ring];
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(fresh.World);
        var system = fresh.Systems.Get<ParkourTorusSystem>();
        system.OnStart();
        system.OnUpdate();
        // The player is 10 away from a ring of radius 6. A way measured from the origin would have
        // crossed it at z -10.
        Assert.Equal(TorusState.Exit, ring.entity.GetComponent<ParkourTorusComp>().state);
    }

    [Fact]
    public void ACourseWhoseLevelHasNoRingObjectiveStillFliesAndSaysSo()
    {
        // Takes the objective away after the course has started. The ring must still go, with one
        // matching error in the log.
        mission.State.levelObjectiveProgresses.Clear();
        Fly(-4f, 2f, 3f);
        Assert.False(first.IsAlive());
        Assert.Single(game.Log.Errors, e => e.Contains("no Parkour objective", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each value is one frame on the line through the ring centres.
    /// </summary>
    private void Fly(params float[] zs)
    {
        foreach (var z in zs)
        {
            player.Transform.Position = new Vector3(0f, 0f, z);
            Rings.OnUpdate();
        }
    }

    /// <summary>
    /// The returned link has its entity only after binding, so callers keep the link and read the
    /// entity later.
    /// </summary>
    private static SceneObjectEntity Ring(string name, Vector3 position)
    {
        var ring = new SceneObject(name);
        ring.Transform.Position = position;
        var link = ring.AddBehaviour<SceneObjectEntity>();
        ring.AddBehaviour<ParkourTorusSerialized>().component = new ParkourTorusComp { radius = 6f, money = 15 };
        return link;
    }
}
