using EmberWings.Engine;
using Game.Missions.Levels;

namespace Game.Boot;

/// <summary>The "CustomSceneManager" template: the scene manager with the two level lists.</summary>
internal static class SceneManagerTemplate
{
    public static Template Build()
    {
        var template = new Template(ResourceC.CustomSceneManager);
        var manager = template.Root.AddBehaviour<CustomSceneManager>();
        manager.defLevelList = LevelCatalog.DefaultList();
        manager.onlySimpleCombatLevelList = LevelCatalog.OnlySimpleCombatList();
        return template;
    }
}
