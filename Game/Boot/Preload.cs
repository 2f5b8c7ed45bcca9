using System.Collections;
using EmberWings.Engine;
using Game.Save;
using Game.Services;
using Korin.Core;
using Korin.Save;

namespace Game.Boot;

/// <summary>
/// The boot scene's one behaviour: device settings, the player record, the ad SDK and the services, then the
/// first real scene: level 1 for a new player, the hangar for everyone else.
/// </summary>
public sealed class Preload : Behaviour
{
    public const int TargetFrameRate = 60;

    /// <summary>How long the boot waits for the ad SDK before it goes on without it.</summary>
    public const float AdSdkTimeoutSeconds = 10f;

    /// <summary>The pause before the first scene opens.</summary>
    public const float OpeningDelaySeconds = 0.5f;

    /// <summary>Set when the ad SDK reports that its initialisation, consent included, is done.</summary>
    [NonSerialized]
    public bool consentFlowCompleted;

    [NonSerialized]
    private Routine? routine;

    protected override void OnCreate()
    {
        TurnOffMultisamplingOnSlowTilers(Quality.Current);
        Time.TargetFrameRate = TargetFrameRate;
        SaveUtils.Load<PlayerData>();
        GameServices.Current.StartAdSdk(() => consentFlowCompleted = true);
    }

    protected override void OnStart() => routine = new Routine(Boot());

    /// <summary>Multisampling costs that graphics family more frame time than it is worth, so boot turns it off there.</summary>
    internal static void TurnOffMultisamplingOnSlowTilers(Quality quality)
    {
        if (!quality.GraphicsDeviceName.Contains("PowerVR", StringComparison.OrdinalIgnoreCase) || !quality.Active.AntiAliasing)
        {
            return;
        }

        var settings = quality.Active.Copy();
        settings.Multisampling = 1;
        quality.Active = settings;
    }

    protected override void OnUpdate() => routine?.Update();

    private IEnumerator Boot()
    {
        // An SDK that never reports would keep the player on the boot screen for good.
        var waited = 0f;
        while (!consentFlowCompleted)
        {
            if (waited >= AdSdkTimeoutSeconds)
            {
                Log.Warning($"[Preload] The ad SDK has not reported its start after {AdSdkTimeoutSeconds} s; going on without it");
                break;
            }

            waited += Time.UnscaledDeltaTime;
            yield return null;
        }

        var services = GameServices.Current;
        services.LoadServices();
        Log.Info("[Korin] Get Install Referrer");
        services.RequestInstallReferrer(
            referrer => Log.Info("[Korin] InstallReferer " + referrer),
            error => Log.Error("[Korin] InstallReferer Error " + error));

        yield return Routine.Wait(OpeningDelaySeconds);
        if (SaveUtils.Load<PlayerData>().lastUnlockedLevel == 1)
        {
            CustomSceneManager.LoadLastUnlockedLevel();
        }
        else
        {
            CustomSceneManager.LoadHangarScene();
        }
    }
}
