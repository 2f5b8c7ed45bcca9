/*
 * Checks what the cheat registry holds after scenes load. Describe turns each entry into one line
 * of text, which is compared with the lines Loads expects for that scene, and OfScene then checks
 * by reference that the object belongs to the scene now running. A single development host goes
 * through the scenes in turn, so anything left over from an earlier one shows up. A mission
 * started without the development flag must register nothing.
 */
using EmberWings.Engine;
using Game.Boot;
using Game.Hangar;
using Game.Missions.Chase;
using Game.Missions.Common;
using Game.Save;
using Game.Tests.Missions.Common;
using Game.Tests.Support;
using Korin.Cheat;
using Korin.Ecs;
using Korin.Save;
using Korin.Services;

namespace Game.Tests.DevTools;

/// <summary>What the scene controllers register, scene after scene, in a development run.</summary>
[Collection(FlightCollection.Name)]
public sealed class CheatRegistryTests
{
    /// <summary>
    /// Read by reflection, so a field added to LevelState changes the expected text by itself. The
    /// names stay in the order GetFields returns them, and the registry has to list them in that
    /// same order.
    /// </summary>
    private static readonly string LevelStateFields = string.Join(",", typeof(LevelState).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic).Select(f => f.Name));

    /// <summary>
    /// Each line reads "type: fields | methods | triggers", with empty parts left blank. A trigger
    /// ends in its shortcut keys, so "forceTriggerFail:F" answers to F and "killPlayerTrigger:" has
    /// no key.
    /// </summary>
    public static TheoryData<string, string[]> Loads() => new()
    {
        {
            "Level01",
            [
                $"LevelState: {LevelStateFields} |  | ",
                "LevelController: cheatImmortality | GiveMoney | ",
                "HealthSystem:  |  | killPlayerTrigger:",
                "EnemyPlaneAISystem:  |  | chasePlayerTrigger:A",
                "LevelEndDetectionSystem:  |  | forceTriggerComplete:C,forceTriggerFail:F",
            ]
        },
        {
            ChaseScene.Name,
            [
                $"LevelState: {LevelStateFields} |  | ",
                "CPILevelController: cheatImmortality | GiveMoney | ",
                "HealthSystem:  |  | killPlayerTrigger:",
                "EnemyPlaneAISystem:  |  | chasePlayerTrigger:A",
            ]
        },
        { CustomSceneManager.HangarScene, ["HangarController:  | GiveMoney | "] },
    };

    [Fact]
    public void AfterThreeSceneLoadsTheRegistryHoldsTheLastScenesObjectsOnly()
    {
        using var game = new GameHost(development: true);
        SaveUtils.Load<PlayerData>().lastUnlockedLevel = 3;
        Korin.UI.PopupComp.Init();
        ServiceProvider.LoadServices();
        CustomSceneManager.LevelNo = 3;
        GameStartup.AfterFirstSceneLoaded();

        // A loop in one test rather than a theory: separate cases would each start with a fresh
        // host and could not show leftovers.
        foreach (var load in Loads())
        {
            var scene = (string)load[0];
            game.Host.LoadScene(scene);
            game.Frames(3);

            var listed = CheatManager.scannedObjects.Select(Describe).ToList();
            Assert.Equal(((string[])load[1]).Order(StringComparer.Ordinal), listed.Distinct().Order(StringComparer.Ordinal));
            // The comparison above ignores repeats, so an object registered twice is caught here.
            Assert.Equal(listed.Count, listed.Distinct().Count());
            // Text alone cannot tell the HealthSystem of Level01 from that of the chase scene;
            // this compares the objects themselves.
            Assert.All(CheatManager.scannedObjects, entry => Assert.True(OfScene(entry.trackedObject), $"{entry.trackedObject.GetType().Name} is not of {scene}"));
        }
    }

    [Fact]
    public void APlayersRunRegistersNothing()
    {
        using var mission = new MissionPlay();
        Assert.Empty(CheatManager.scannedObjects);
    }

    private static string Describe(CheatObject entry) =>
        $"{entry.trackedObject.GetType().Name}: {string.Join(",", entry.trackedFields.Select(f => f.Name))} | "
        + $"{string.Join(",", entry.trackedMethods.Select(m => m.methodInfo.Name))} | "
        + string.Join(",", entry.triggers.Select(t => $"{t.fieldInfo.Name}:{string.Join("+", t.shortCut)}"));

    // Everything listed is the running scene's controller, its level state or a system of its world.
    private static bool OfScene(object tracked)
    {
        var level = Scenes.FindBehaviour<LevelController>();
        var chase = Scenes.FindBehaviour<CPILevelController>();
        var hangar = Scenes.FindBehaviour<HangarController>();
        // Systems are matched through their world, taken from whichever controller the scene has.
        var world = level?.world ?? chase?.world ?? hangar?.world;
        // An object of any other type counts as foreign, so a new kind of registered object needs
        // its own case here.
        return tracked switch
        {
            LevelController c => ReferenceEquals(c, level),
            CPILevelController c => ReferenceEquals(c, chase),
            HangarController c => ReferenceEquals(c, hangar),
            LevelState s => ReferenceEquals(s, level?.LevelState) || ReferenceEquals(s, chase?.LevelState),
            SystemBase s => ReferenceEquals(s.world, world),
            _ => false,
        };
    }
}
