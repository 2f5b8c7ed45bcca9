using EmberWings.Engine;
using Game.Boot;
using Game.Save;
using Korin.Save;
using Korin.Services;
using SDK;

namespace Game.Services;

/// <summary>
/// The "ServiceProvider" template: the ad service with the device back-end and its development substitute side
/// by side, and the analytics service with the four outside-service handlers and the development one. The run
/// mode switches off the half that does not fit when the service object is made.
/// </summary>
public static class ServiceProviderContent
{
    public static void Register()
    {
        Assets.Register(ServiceProvider.TemplateName, Build());

        // The analytics handlers report the level and the record, which only the game can read.
        var facts = PlayerFacts.Current;
        facts.LevelNo = static () => CustomSceneManager.LevelNo;
        facts.RecordJson = static () => SaveUtils.ToJson(SaveUtils.Load<PlayerData>());
    }

    public static Template Build()
    {
        var template = new Template(ServiceProvider.TemplateName);
        var root = template.Root.Transform;
        template.Root.AddBehaviour<ServiceProvider>();

        var ads = new SceneObject(nameof(AdService), root);
        ads.AddBehaviour<AdService>();
        AddHandler<MaxAdHandler>(ads, ExecutionType.RuntimeOnly);
        var editorAds = AddHandler<AdEditorHandler>(ads, ExecutionType.EditorOnly);
        editorAds.interAdPopupTemplate = FakeAdPopupContent.Interstitial();
        editorAds.rewardAdPopupTemplate = FakeAdPopupContent.Rewarded();
        editorAds.bannerAdPopupTemplate = FakeAdPopupContent.Banner();

        var analytics = new SceneObject(nameof(AnalyticsService), root);
        analytics.AddBehaviour<AnalyticsService>();
        AddHandler<ByteBrewAnalyticsHandler>(analytics, ExecutionType.RuntimeOnly);
        AddHandler<FacebookAnalyticsHandler>(analytics, ExecutionType.RuntimeOnly);
        AddHandler<FirebaseAnalyticsHandler>(analytics, ExecutionType.RuntimeOnly);
        AddHandler<GameAnalyticsAnalyticsHandler>(analytics, ExecutionType.RuntimeOnly);
        AddHandler<EditorAnalyticsHandler>(analytics, ExecutionType.EditorOnly);
        return template;
    }

    private static T AddHandler<T>(SceneObject service, ExecutionType executionType)
        where T : Handler, new()
    {
        var handler = new SceneObject(typeof(T).Name, service.Transform).AddBehaviour<T>();
        handler.executionType = executionType;
        return handler;
    }
}
