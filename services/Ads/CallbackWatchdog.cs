using EmberWings.Engine;
using EngineInput = EmberWings.Engine.Input;

namespace Korin.Services;

/// <summary>
/// Ends an ad request whose back-end never reports back: after a tap once the tap grace has run out, or on its
/// own once the wait limit has. Counts scaled time, so a paused game (time scale 0) freezes it.
/// </summary>
internal sealed class CallbackWatchdog
{
    public const string FiredMessage = "[AdService] Callback Error Handler called the callback";

    private Action? callback;
    private int lastSteppedFrame = -1;

    public bool isInter;
    public float callWithInputDuration;
    public float callAfterWaitDuration;

    public bool Running => callback is not null;

    public void Start(bool inter, float tapGrace, float limit, Action close)
    {
        isInter = inter;
        callWithInputDuration = tapGrace;
        callAfterWaitDuration = limit;
        callback = close;
        lastSteppedFrame = -1;
    }

    public void Stop() => callback = null;

    /// <summary>One step; at most one per frame, the first inside the request itself.</summary>
    public void Step()
    {
        if (callback is null || lastSteppedFrame == FrameStamp.Current)
        {
            return;
        }

        lastSteppedFrame = FrameStamp.Current;
        var dt = Time.DeltaTime;
        callWithInputDuration -= dt;
        callAfterWaitDuration -= dt;
        var fires = callAfterWaitDuration <= 0f || (callWithInputDuration <= 0f && TappedThisFrame());
        if (!fires)
        {
            return;
        }

        var close = callback;
        callback = null;
        Log.Error(FiredMessage);
        AdOverlay.DismissAll();
        close();
    }

    // A tap belongs to an ad drawn in the window while one is up, never to the watchdog.
    private static bool TappedThisFrame() =>
        (EngineInput.MouseLeftPressedThisFrame || (EngineInput.TouchCount > 0 && EngineInput.GetTouch(0).Phase == TouchPhase.Began))
        && !AdOverlay.AnyShown;
}
