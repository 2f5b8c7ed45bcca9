using EmberWings.Engine;
using Korin.Services;
using SDK;

namespace EmberWings.App;

/// <summary>
/// The test scene with the services running as on a device: the ad SDK starts, the service object comes up
/// with its banner, and as soon as a rewarded ad is loaded it is shown. The window test photographs it.
/// </summary>
internal sealed class ServicesPreview : Behaviour
{
    public const string Name = "ServicesPreview";

    [NonSerialized]
    private bool servicesLoaded;

    [NonSerialized]
    private bool adRequested;

    public static void Build(Scene scene)
    {
        TestScene.Build(scene);
        new SceneObject("Services Preview").AddBehaviour<ServicesPreview>();
    }

    protected override void OnStart() => MaxAdHandler.StartInitialization();

    protected override void OnUpdate()
    {
        if (!servicesLoaded)
        {
            if (!MaxAdHandler.Sdk.IsInitialized)
            {
                return;
            }

            ServiceProvider.LoadServices();
            servicesLoaded = true;
        }

        if (!adRequested && Service<AdService>.Instance is { } ads && ads.HasRewarded())
        {
            adRequested = true;
            ads.ShowRewarded(watched => Log.Info($"[Preview] rewarded ad closed, watched {watched}"));
            Log.Info("[Preview] rewarded ad shown");
        }
    }
}
