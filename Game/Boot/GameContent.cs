using EmberWings.Engine;
using Game.Hangar;
using Game.Missions.Chase;
using Game.Missions.Common;
using Game.Missions.Levels;
using Game.Player;
using Game.Sound;

namespace Game.Boot;

/// <summary>Registers everything the game authors with the engine host of this thread: its scenes and its templates by name.</summary>
public static class GameContent
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = BootScene.Name;

    /// <summary>Every scene of the game by name, the first scene first.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = [BootScene.Name, HangarScene.Name, .. LevelCatalog.All.Select(l => l.Name), ChaseScene.Name];

    /// <summary>The scene path of every mission, in the order the missions are authored.</summary>
    public static IReadOnlyList<string> MissionScenePaths { get; } = [.. LevelCatalog.All.Select(l => l.ScenePath)];

    /// <summary>Builds the named mission into the scene being made, for previews that stage a moment of it.</summary>
    public static void BuildMission(string levelName) => MissionScene.Build(LevelCatalog.All.Single(l => l.Name == levelName));

    public static void Register()
    {
        Scenes.Register(BootScene.Name, BootScene.Path, BootScene.Build);
        Scenes.Register(HangarScene.Name, HangarScene.Path, HangarScene.Build);
        Scenes.Register(ChaseScene.Name, ChaseScene.Path, ChaseScene.Build);
        foreach (var level in LevelCatalog.All)
        {
            Scenes.Register(level.Name, level.ScenePath, _ => MissionScene.Build(level));
        }

        Assets.Register(ResourceC.CustomSceneManager, SceneManagerTemplate.Build());
        Assets.Register(ResourceC.LoadingUI, LoadingUITemplate.Build());
        Assets.Register(ResourceC.PlaneShopManager, CombatContent.PlaneShopManagerTemplate(EngineHost.Current));
        HangarContent.RegisterAssets();
        Assets.Register(MusicPlayerMono.ClipName, MusicLoop.Clip);
    }
}
