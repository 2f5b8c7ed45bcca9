using EmberWings.Engine;
using Game.Content.Interface;

namespace EmberWings.App;

/// <summary>The scenes the executable can open, the first being the one it opens without --scene.</summary>
internal static class GameScenes
{
    public static readonly string[] Names = [TestScene.Name, ServicesPreview.Name, InterfaceShowcaseScene.Name];

    public static string First => Names[0];

    /// <summary>Registers every scene with the engine host of this thread.</summary>
    public static void Register()
    {
        Scenes.Register(TestScene.Name, "Scenes/" + TestScene.Name, TestScene.Build);
        Scenes.Register(ServicesPreview.Name, "Scenes/" + ServicesPreview.Name, ServicesPreview.Build);
        Scenes.Register(InterfaceShowcaseScene.Name, "Scenes/" + InterfaceShowcaseScene.Name, InterfaceShowcaseScene.Build);
    }
}
