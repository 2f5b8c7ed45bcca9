using EmberWings.Engine;
using Game.Boot;
using Game.Interface.Showcase;

namespace EmberWings.App;

/// <summary>The scenes the executable can open, the first being the one it opens without --scene.</summary>
internal static class GameScenes
{
    /// <summary>The game's own scenes, the boot scene first, then the engine's test scene and the previews.</summary>
    public static readonly string[] Names =
    [
        .. GameContent.SceneNames, TestScene.Name, ServicesPreview.Name, InterfaceShowcaseScene.Name, ScrollViewShowcaseScene.Name, ScrollViewShowcaseScene.SecondPageName, HangarPreviews.FullBoard, HangarPreviews.Shop, HangarPreviews.Map,
        .. LessonPreviews.Names,
        MissionResultPreview.CompleteName, MissionResultPreview.FailedName, EnemyPreview.DogfightName, EnemyPreview.ZeppelinName, EnemyPreview.FlakName,
        OverlayPreviews.GiftName, OverlayPreviews.LoadingName, Game.DevTools.DeveloperScene.Name,
    ];

    public static string First => GameContent.FirstScene;

    /// <summary>Registers every scene (and the game's templates) with the engine host of this thread.</summary>
    public static void Register()
    {
        GameContent.Register();
        Scenes.Register(TestScene.Name, "Scenes/" + TestScene.Name, TestScene.Build);
        Scenes.Register(ServicesPreview.Name, "Scenes/" + ServicesPreview.Name, ServicesPreview.Build);
        Scenes.Register(InterfaceShowcaseScene.Name, "Scenes/" + InterfaceShowcaseScene.Name, InterfaceShowcaseScene.Build);
        Scenes.Register(ScrollViewShowcaseScene.Name, "Scenes/" + ScrollViewShowcaseScene.Name, ScrollViewShowcaseScene.Build);
        Scenes.Register(ScrollViewShowcaseScene.SecondPageName, "Scenes/" + ScrollViewShowcaseScene.SecondPageName, ScrollViewShowcaseScene.BuildSecondPage);
        HangarPreviews.Register();
        LessonPreviews.Register();
        Scenes.Register(MissionResultPreview.CompleteName, "Scenes/" + MissionResultPreview.CompleteName, MissionResultPreview.BuildComplete);
        Scenes.Register(MissionResultPreview.FailedName, "Scenes/" + MissionResultPreview.FailedName, MissionResultPreview.BuildFailed);
        EnemyPreview.Register();
        OverlayPreviews.Register();
        Game.DevTools.DeveloperScene.Register();
    }
}
