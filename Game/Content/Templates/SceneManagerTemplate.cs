using EmberWings.Engine;

namespace Game.Content;

/// <summary>The "CustomSceneManager" template: the scene manager with the two level lists.</summary>
internal static class SceneManagerTemplate
{
    public static Template Build()
    {
        var template = new Template(ResourceC.CustomSceneManager);
        var manager = template.Root.AddBehaviour<CustomSceneManager>();
        manager.defLevelList = Levels.DefaultList();
        manager.onlySimpleCombatLevelList = Levels.OnlySimpleCombatList();
        return template;
    }
}
