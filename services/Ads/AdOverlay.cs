using EmberWings.Engine;

namespace Korin.Services;

/// <summary>
/// Marks an ad drawn inside the game window. While one is shown the player's taps belong to the ad, so the ad
/// service's watchdog does not count them: a tap on the ad's own Close button must not end the request early.
/// </summary>
public abstract class AdOverlay : Behaviour
{
    [ThreadStatic]
    private static List<AdOverlay>? shown;

    /// <summary>Whether an ad overlay is shown on the engine host of this thread.</summary>
    public static bool AnyShown
    {
        get
        {
            if (shown is null)
            {
                return false;
            }

            var host = EngineHost.CurrentOrNull;
            for (var i = 0; i < shown.Count; i++)
            {
                if (shown[i].IsActiveAndEnabled && shown[i].SceneObject.Scene?.Host == host)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Takes every ad overlay of this host off the screen: their request has been answered without them (the
    /// watchdog gave up waiting), and an ad left up would cover whatever the answer opens next.
    /// </summary>
    public static void DismissAll()
    {
        if (shown is null)
        {
            return;
        }

        var host = EngineHost.CurrentOrNull;
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (i < shown.Count && shown[i] is { } overlay && overlay.SceneObject.Scene?.Host == host)
            {
                overlay.Dismiss();
            }
        }
    }

    /// <summary>Closes the ad as its own Close would, so its back-end hears the ad end.</summary>
    protected virtual void Dismiss() => SceneObject.Destroy();

    protected override void OnEnabled() => (shown ??= []).Add(this);

    protected override void OnDisabled() => shown?.Remove(this);

    protected override void OnDestroyed() => shown?.Remove(this);
}
