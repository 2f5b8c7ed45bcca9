/*
 * Holds the timers of one popup fade, run one after another for 2.5 seconds in all; New makes a
 * fresh set to start or restart it.
 */
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Interface.Hud;

/// <summary>Present while the kill-reward popup fades: in, hold, out.</summary>
public struct SmoothTargetDestroyedUIAlphaComp : IComponent
{
    public Timer alphaIncreaseTimer;
    public Timer alphaDecreaseWaitTimer;
    public Timer alphaDecreaseTimer;

    public static SmoothTargetDestroyedUIAlphaComp New() => new()
    {
        alphaIncreaseTimer = new Timer(0.25f),
        alphaDecreaseWaitTimer = new Timer(1.25f),
        alphaDecreaseTimer = new Timer(1f),
    };
}
