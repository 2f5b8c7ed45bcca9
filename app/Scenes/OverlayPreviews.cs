using EmberWings.Engine;
using Game.Boot;
using Game.Hangar;
using Game.Interface.Popups;
using Game.Missions.Common;
using Game.Save;
using Korin.Save;

namespace EmberWings.App;

/// <summary>
/// The overlays the window test photographs: the gift popup opened over the first mission with two of its ads
/// watched, and the loading overlay held over the hangar at the moment the tint has almost closed. The game
/// itself never opens the gift popup, and the overlay is gone again within a third of a second.
/// </summary>
internal sealed class OverlayPreviews : Behaviour
{
    public const string GiftName = "GiftPopupPreview";
    public const string LoadingName = "LoadingPreview";

    /// <summary>The tint's opacity in the loading picture: the hangar still shows faintly under it.</summary>
    public const float LoadingAlpha = 0.88f;

    private const float FlySeconds = 1f;

    [NonSerialized]
    private bool gift;

    [NonSerialized]
    private float waited;

    [NonSerialized]
    private bool done;

    public static void Register()
    {
        Scenes.Register(GiftName, "Scenes/" + GiftName, _ => Build(gift: true));
        Scenes.Register(LoadingName, "Scenes/" + LoadingName, scene =>
        {
            HangarScene.Build(scene);
            Build(gift: false);
        });
    }

    protected override void OnStart()
    {
        if (gift)
        {
            SaveUtils.Load<PlayerData>().dailyRewardNumberOfWatchedRewarded = 2;
            Scenes.LoadAsync("Level01");
        }
    }

    protected override void OnUpdate()
    {
        waited += Time.DeltaTime;
        if (done || waited < FlySeconds)
        {
            return;
        }

        if (gift && Scenes.FindBehaviour<LevelController>() is { sm: { } sm })
        {
            done = true;
            sm.Get<DailyRewardedSystem>().SpawnPopup();
            Log.Info("[Preview] gift popup open");
        }
        else if (!gift)
        {
            done = true;
            HoldLoadingOverlay();
            Log.Info("[Preview] loading overlay shown");
        }
    }

    private static void HoldLoadingOverlay()
    {
        // Given no scene the overlay loads nothing: it is painted here as its fade paints it.
        var overlay = Assets.Load<Template>(ResourceC.LoadingUI)!.Instantiate().GetBehaviour<LoadingMono>()!;
        overlay.tintImage!.Color = new Color(0f, 0f, 0f, LoadingAlpha);
        overlay.SceneObject.GetBehaviourInChildren<LoadingCircleEffectMono>()!.SceneObject.GetBehaviour<Image>()!.Color = Color.White.WithAlpha(LoadingAlpha);
    }

    private static void Build(bool gift)
    {
        var obj = new SceneObject("Overlay Preview") { KeepAcrossSceneLoads = true };
        obj.AddBehaviour<OverlayPreviews>().gift = gift;
        Log.Info("[Preview] overlay preview ready");
    }
}
