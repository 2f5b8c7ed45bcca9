/*
 * Reports app activation to Facebook once the service is initialised. OnCreate activates at once
 * if it already is, and otherwise starts initialisation. OnInitialized then finishes the job from
 * a later service pump.
 */
using EmberWings.Engine;
using Korin.Services;

namespace SDK;

/// <summary>Starts the Facebook service and reports the app's activation; it receives no game events.</summary>
public sealed class FacebookAnalyticsHandler : Handler, IAnalyticsHandler
{
    public void SendEvent(ParameterMap parameterMap)
    {
    }

    protected override void OnCreate()
    {
        var facebook = OutsideServices.Current.Facebook;
        if (facebook.IsInitialized)
        {
            facebook.ActivateApp();
            Log.Info("[FacebookAnalyticsHandler] Activate App");
            return;
        }

        Log.Info("[FacebookAnalyticsHandler] Initialize");
        facebook.Init(() => OnInitialized(facebook), static _ => { });
    }

    private static void OnInitialized(FacebookSdk facebook)
    {
        Log.Info("[FacebookAnalyticsHandler] Initialize Callback");
        // Init calls back after a failed start too, so the callback alone does not prove the
        // service is ready.
        if (facebook.IsInitialized)
        {
            Log.Info("[FacebookAnalyticsHandler] Activate App");
            facebook.ActivateApp();
        }
        else
        {
            Log.Error("[FacebookAnalyticsHandler] Failed to Initialize");
        }
    }
}
