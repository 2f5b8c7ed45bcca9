/*
 * Loads levels through a GameHost and compares what ends up in the scene and its entity world with
 * what the level's objectives ask for. Two tests read the level lists as data; the other two take
 * a list name and a slot from LevelsOfBothLists and run once for each row. Those load the scene
 * first, then find its LevelController and query that controller's world, so nothing may be looked
 * up before LoadScene. The small helpers at the end turn engine searches and template lookups into
 * values an assertion can take.
 */
using EmberWings.Engine;
using Game.Boot;
using Game.Combat;
using Game.Enemies.Fighter;
using Game.Enemies.FlakGun;
using Game.Enemies.Indicator;
using Game.Enemies.Zeppelin;
using Game.Missions.Common;
using Game.Missions.Convoy;
using Game.Missions.Levels;
using Game.Missions.RingCourse;
using Game.Tests.Support;
using Korin.Ecs;

namespace Game.Tests.Missions.Levels;

/// <summary>Every level of both lists, built as the game builds it, checked for what its mission type needs.</summary>
public sealed class LevelContentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each row, so every level starts in its own host
    /// and Dispose ends it before the next.
    /// </summary>
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Static because MemberData reads it without an instance, so it can't lean on the game field.
    /// A row holds the list's name and not the list itself, which lets the runner show each level
    /// as its own case; the theories turn the name back into a list.
    /// </summary>
    public static TheoryData<string, int> LevelsOfBothLists()
    {
        var data = new TheoryData<string, int>();
        foreach (var (name, list) in new[] { ("default", LevelCatalog.DefaultList()), ("only_simple_combat", LevelCatalog.OnlySimpleCombatList()) })
        {
            // Starts at 1 because slot 0 has an empty scene path and can't be loaded. A list of
            // three scenes gives slots 1 and 2.
            for (var slot = 1; slot < list.scenes.Length; slot++)
            {
                data.Add(name, slot);
            }
        }

        return data;
    }

    [Fact]
    public void BothListsHaveAnEmptySlotZeroAndRoomBeyondTheRepeatStart()
    {
        // Reads the lists out of the manager's template, where the theories below read them from
        // LevelCatalog.
        var manager = Assets.Load<Template>(ResourceC.CustomSceneManager)!.Root.GetBehaviour<CustomSceneManager>()!;
        foreach (var list in new[] { manager.defLevelList, manager.onlySimpleCombatLevelList })
        {
            Assert.Equal(string.Empty, list.scenes[0].scenePath);
            // Strictly greater, so that the slot with the index RepeatStartLevel exists and the
            // repeat has at least one level to play.
            Assert.True(list.scenes.Length > CustomSceneManager.RepeatStartLevel, "past the last level the list repeats from level 5 on");
            Assert.All(list.scenes.Skip(1), s => Assert.True(Scenes.IsRegistered(s.scenePath), s.scenePath));
        }
    }

    [Fact]
    public void TheDefaultListFliesEveryKindOfMissionAndTheSimpleListOnlyUntimedStrikesAndDogfights()
    {
        // Single throws when no definition, or more than one, has the scene's path, so a listed
        // scene must match exactly one entry of LevelCatalog.All.
        static LevelDefinition Of(Korin.SceneManager.SceneRef scene) => LevelCatalog.All.Single(l => l.ScenePath == scene.scenePath);
        var kinds = new HashSet<string>();
        var defaults = LevelCatalog.DefaultList().scenes;
        foreach (var level in defaults.Skip(1).Select(Of))
        {
            foreach (var objective in level.Objectives)
            {
                // Three target types fold into one kind, so any one of them is enough for "ground
                // strike". The others are filed under their enum name, which is why the expected
                // set below spells them like the enum.
                kinds.Add(objective.targetType switch
                {
                    TargetType.MilitaryCamp or TargetType.SatelliteDish or TargetType.Warship => "ground strike",
                    var other => other.ToString(),
                });
            }

            if (level.TimeLimit > 0f)
            {
                kinds.Add("timed");
            }
        }

        // The expected set comes first: kinds must contain all of it and may hold more.
        Assert.Superset(
            new HashSet<string> { "Plane", "Zeppelin", "AntiAircraft", "ground strike", "DefendArmy", "DestroyArmy", "Parkour", "timed" },
            kinds);
        // Slot 0 isn't a level, so eight levels need a list of at least nine scenes.
        Assert.True(defaults.Length - 1 >= 8, $"{defaults.Length - 1} levels");

        // Past the end the later levels come round again: level n + 1 plays one of slots 5 and up, never an empty one.
        var manager = Assets.Load<Template>(ResourceC.CustomSceneManager)!.Root.GetBehaviour<CustomSceneManager>()!;
        // The first number tried is the first one without a slot of its own: with 11 scenes,
        // levels 11 to 22 are asked for.
        for (var levelNo = defaults.Length; levelNo < defaults.Length + 12; levelNo++)
        {
            var path = manager.defLevelList.GetScene(levelNo, CustomSceneManager.RepeatStartLevel);
            // FindIndex gives -1 for a path that isn't in the list, so an unknown scene fails the
            // check below just as an early slot does.
            var slot = Array.FindIndex(defaults, s => s.scenePath == path);
            Assert.True(slot >= CustomSceneManager.RepeatStartLevel, $"level {levelNo} plays slot {slot}");
        }

        Assert.All(LevelCatalog.OnlySimpleCombatList().scenes.Skip(1).Select(Of), level =>
        {
            Assert.Equal(0f, level.TimeLimit);
            Assert.All(level.Objectives, o => Assert.True(o.targetType is not (TargetType.DefendArmy or TargetType.DestroyArmy or TargetType.Parkour), $"{level.Name}: {o.targetType}"));
        });
    }

    [Theory]
    [MemberData(nameof(LevelsOfBothLists))]
    public void EveryLevelHasWhatItsMissionNeeds(string listName, int slot)
    {
        var list = listName == "default" ? LevelCatalog.DefaultList() : LevelCatalog.OnlySimpleCombatList();
        var path = list.scenes[slot].scenePath;
        // Must come before the searches below, which look through the loaded scenes.
        game.Host.LoadScene(path);

        var settings = new List<LevelSettingsMono>();
        Scenes.FindBehaviours(settings);
        // Single also guards against a second settings object, which would leave open which
        // objectives count.
        var objectives = Assert.Single(settings).levelSettings.levelObjectives;
        Assert.NotNull(objectives);
        Assert.NotEmpty(objectives);
        // Each target type may appear once: two Plane objectives would give 2 against 1. Progress
        // is looked up by target type, so a type has to name one objective.
        Assert.Equal(objectives.Length, objectives.Select(o => o.targetType).Distinct().Count());
        Assert.Single(AllOf<LevelController>());
        Assert.NotNull(Scenes.FindBehaviour<TemplateReferences>());
        Assert.NotNull(Camera.Main);
        // The ground has to be a root object on the default layer; a terrain nested under another
        // object would not be found here.
        Assert.Contains(Scenes.Active.RootObjects, o => o.GetBehaviour<TerrainColliderBehaviour>() is not null && o.Layer == Layers.Default);

        // Placed objects are bound at start-up; their authored values live on as components.
        var controller = Scenes.FindBehaviour<LevelController>()!;
        var world = controller.world!;
        foreach (var objective in objectives)
        {
            Assert.True(objective.count >= 1, $"{path}: {objective.targetType} asks for {objective.count}");
            // Counted afresh for each objective, and filled in by the query callbacks below.
            var placed = 0;
            switch (objective.targetType)
            {
                case TargetType.Parkour:
                    // The course's rings, exactly as many as the objective counts, each one a ring.
                    world.Q().For((ref ParkourPathComp course) =>
                    {
                        placed += course.parkourTorusEntities!.Length;
                        Assert.All(course.parkourTorusEntities, r => Assert.True(r.HasComponent<ParkourTorusComp>()));
                    });
                    // Exact, where the default case accepts a surplus: a course of 8 rings with an
                    // objective of 7 fails.
                    Assert.Equal(objective.count, placed);
                    break;
                case TargetType.DefendArmy or TargetType.DestroyArmy:
                    // A convoy on ground: its trail was laid at start-up, and its units stand on the right side.
                    world.Q().For((ref ArmyWalkerComp walker) => Assert.True(walker.points!.Count >= 2, $"{path}: the convoy's trail has {walker.points.Count} points"));
                    // The loop above asserts nothing when no walker exists, so the head's presence
                    // needs a check of its own.
                    Assert.False(world.Q().Include<ArmyWalkerComp>().IsEmpty(), $"{path}: no convoy head");
                    placed = world.Q().Include<ArmyFollowerComp>().NumberOfEntities();
                    Assert.True(placed > 0, $"{path}: a convoy without units");
                    var allies = world.Q().Include<ArmyFollowerComp, AllyComp>().NumberOfEntities();
                    // All or nothing: with six followers, a convoy to defend must have six allies
                    // and one to destroy must have none. A mixed convoy fails in both cases.
                    Assert.Equal(objective.targetType == TargetType.DefendArmy ? placed : 0, allies);
                    // Each banner must go by itself: the level's result waits until it has.
                    Assert.All(MissionTemplates(world), t => Assert.True(t?.Root.GetBehaviour<Korin.Misc.DestroyLaterSerialized>()?.component.lifeTime > 0f, $"{path}: a convoy banner that never goes"));
                    break;
                default:
                    // Spare targets are allowed, so only too few of them fail.
                    world.Q().For((ref TargetComp t) => placed += t.targetType == objective.targetType ? 1 : 0);
                    Assert.True(placed >= objective.count, $"{path}: {objective.targetType} needs {objective.count}, {placed} placed");
                    break;
            }
        }

        // Holds in both directions: a course without a ring objective fails as well as an
        // objective without a course.
        Assert.Equal(objectives.Any(o => o.targetType == TargetType.Parkour), !world.Q().Include<ParkourPathComp>().IsEmpty());

        var timers = 0;
        // A level without a timer runs none of these assertions and leaves the count at 0, which
        // is allowed.
        world.Q().For((ref LevelTimerComp t) =>
        {
            timers++;
            Assert.True(t.timer.duration > 0f && t.animationTimer.duration > 0f, $"{path}: the timer has no duration");
            Assert.NotNull(t.timerText);
            Assert.NotNull(t.timerContainer);
        });
        Assert.True(timers <= 1, $"{path} has {timers} timers");
        // Ties the flag to the timer: a timed level must be skippable and an untimed one must not.
        Assert.Equal(timers == 1, Assert.Single(settings).levelSettings.isSkippableLevel);

        // The checks above see the level as loaded; these frames show that its systems also run
        // without logging an error or ending the level at once.
        game.Frames(3);
        Assert.Equal(GameState.Game, controller.LevelState.gameState);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(LevelsOfBothLists))]
    public void EveryTargetIsMarkedNamedAndAuthoredToBeFought(string listName, int slot)
    {
        var list = listName == "default" ? LevelCatalog.DefaultList() : LevelCatalog.OnlySimpleCombatList();
        var path = list.scenes[slot].scenePath;
        game.Host.LoadScene(path);
        var controller = Scenes.FindBehaviour<LevelController>()!;
        var world = controller.world!;
        // One frame has run before anything is counted, unlike in the test above, which counts
        // straight after loading.
        game.Frames(1);

        var targets = 0;
        world.Q().Include<TargetComp>().For((Entity e) =>
        {
            targets++;
            Assert.True(e.HasComponent<HealthComp>() && e.HasComponent<HealthBarNameComp>() && e.HasComponent<HasTargetIndicatorComp>(), $"{path}: a target without health, name or indicator");
            Assert.False(string.IsNullOrEmpty(e.GetComponent<HealthBarNameComp>().name));
            Assert.False(e.HasComponent<PlaneCollisionComp>(), $"{path}: an enemy bounces off what it hits and never stops");
        });
        // Compares totals only: ten targets need ten indicators, whichever target each one belongs
        // to.
        Assert.Equal(targets, world.Q().Include<TargetIndicatorComp>().NumberOfEntities());

        var fighters = world.Q().Include<EnemyPlaneAIComp>().NumberOfEntities();
        // Patrol points are asked for only where fighters fly, so levels without them pass with
        // none.
        if (fighters > 0)
        {
            Assert.True(controller.sm!.Get<EnemyPlanePatrolSystem>().patrolPoints.Length >= 2, $"{path}: fighters need two patrol points");
        }

        world.Q().For((ref EnemyPlaneShooterComp gun) =>
        {
            Assert.True(HasLifetime(gun.bulletEntityTemplate), $"{path}: a fighter's bullets never end");
            // The damage is shared among the muzzles: four positions need at least 4, so that each
            // share is at least 1.
            Assert.True(gun.damage >= gun.shootingPositions.Length, $"{path}: a muzzle's share of a shot is no damage");
        });
        world.Q().For((ref ZeppelinMovementComp z) => Assert.True(z.radius > 0f, $"{path}: a zeppelin circles nothing"));
        world.Q().For((ref AntiAirCraftComp gun) =>
        {
            Assert.True(HasLifetime(gun.bulletEntityTemplate), $"{path}: a gun's shells never end");
            // The mask must be the player's layer bit and nothing else; an extra layer fails as
            // well.
            Assert.Equal(1 << Layers.Player, gun.targetMask);
            // An implication written as an "or": guns of another aim type pass with any number of
            // muzzles.
            Assert.True(gun.aimType != AntiAirCraftAimType.Predictive || gun.bulletSpawnPositions.Length >= 2, $"{path}: a predictive gun spreads over two muzzles or more");
            // The magazine must still be full after the first frame.
            Assert.Equal(gun.maxAmmo, gun.ammo);
        });
    }

    /// <summary>
    /// The pattern is false for a null template, a root without the behaviour and a lifetime of
    /// zero alike, so callers needn't tell these apart.
    /// </summary>
    private static bool HasLifetime(Template? template) =>
        template?.Root.GetBehaviour<Korin.Misc.DestroyLaterSerialized>() is { component.lifeTime: > 0f };

    /// <summary>
    /// Entries may be null; the caller's check fails on those. The templates come from the world's
    /// injection, so the level must be loaded first.
    /// </summary>
    private static Template?[] MissionTemplates(Korin.Ecs.World world)
    {
        var t = world.GetInjection<TemplateReferences>()!;
        return [t.armyReachPopup_Complete, t.armyReachPopup_Fail, t.armyDestroyedPopup_Complete, t.armyDestroyedPopup_Fail];
    }

    /// <summary>
    /// FindBehaviours fills a list it is given; this hands that list back so it can stand inside an
    /// assertion.
    /// </summary>
    private static List<T> AllOf<T>()
        where T : class
    {
        var found = new List<T>();
        Scenes.FindBehaviours(found);
        return found;
    }
}
