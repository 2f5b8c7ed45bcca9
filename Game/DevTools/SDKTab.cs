using EmberWings.Engine;
using Game.Services;
using Korin.DevelopmentUI;
using Korin.Ecs;
using Korin.Services;
using SDK;

namespace Game.DevTools;

/// <summary>
/// The outside services at a developer's hand: the consent region the ad SDK reported, this installation's id,
/// test showings of both ad kinds, the review prompt, the SDK's own debugger and consent screens, and the remote
/// values as they were when the tab was first shown.
/// </summary>
public sealed class SDKTab(SystemManager sm) : DevUITabBase
{
    public readonly SystemManager sm = sm;
    public string? remoteConfig;

    // The id is the installation's own generated one, never the machine's; asked once as it never changes.
    private string? deviceIdText;
    private ConsentFlowUserGeography? shownGeography;
    private string geographyText = GeographyPrefix + NotReported;
    private float remoteConfigHeight;

    private const string GeographyPrefix = "Consent Flow User Geography: ";
    private const string NotReported = "not reported yet";

    private static IAdMediationSdk Sdk => MaxAdHandler.Sdk;

    public override void OnGUI(int width, int height)
    {
        var geography = Sdk.Configuration?.ConsentFlowUserGeography;
        if (geography != shownGeography)
        {
            shownGeography = geography;
            geographyText = GeographyPrefix + (geography?.ToString() ?? NotReported);
        }

        Overlay.Label(Overlay.NextRect(24f), geographyText);
        Overlay.Label(Overlay.NextRect(24f), deviceIdText ??= "DeviceId: " + Platform.Device.InstallId);
        if (Overlay.Button(Overlay.NextRect(36f), "Show Inter"))
        {
            ShowInter();
        }

        if (Overlay.Button(Overlay.NextRect(36f), "Show Rewarded"))
        {
            ShowRewarded();
        }

        if (Overlay.Button(Overlay.NextRect(36f), "Show Rate Us"))
        {
            sm.Get<RateUsSystem>().ShowRateUs();
        }

        if (Overlay.Button(Overlay.NextRect(36f), "Max Mediation Debugger"))
        {
            Sdk.ShowMediationDebugger();
        }

        if (Overlay.Button(Overlay.NextRect(36f), "Show Consent Flow"))
        {
            Sdk.ShowConsentFlowForExistingUser(static error =>
            {
                if (error is not null)
                {
                    Log.Error($"[SDKTab] {error}");
                }
            });
        }

        if (remoteConfig is null)
        {
            // Captured once: what the values were when the tab opened, not what they became.
            remoteConfig = RemoteConfigParser.ToJson(GameAnalyticsAnalyticsHandler.RemoteConfigSettings);
            remoteConfigHeight = 18f * (remoteConfig.Count(static c => c == '\n') + 1);
        }

        Overlay.Label(Overlay.NextRect(24f), "-- Remote Config --");

        // The text reads as code: on a plain box, from its left edge.
        var area = Overlay.NextRect(remoteConfigHeight + 12f);
        Overlay.Box(area, string.Empty);
        Overlay.Label(new OverlayRect(area.X + 8f, area.Y + 6f, area.Width - 16f, remoteConfigHeight), remoteConfig, 12f);
    }

    private static void ShowInter()
    {
        var ads = AdService.Instance;
        if (ads is not null && ads.HasInter())
        {
            ads.ShowInter(static () => Log.Info("Inter Closed"));
        }
        else
        {
            Log.Info("No Inter Fill");
        }
    }

    private static void ShowRewarded()
    {
        var ads = AdService.Instance;
        if (ads is not null && ads.HasRewarded())
        {
            ads.ShowRewarded(static watched => Log.Info($"Rewarded Closed, watched: {watched}"));
        }
        else
        {
            Log.Info("No Rewarded Fill");
        }
    }
}
