using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Korin.Input;
using Timer = Korin.Core.Timer;

namespace Korin.Tutorial;

/// <summary>
/// The hand taps one screen point in a loop (resting, then pressing) until the player taps there. With forced
/// input a press anywhere else is taken out of the finger records, so no other system sees it.
/// </summary>
public sealed class TapTutorial
{
    public Vector2 clickPosScreen;
    public World world;
    public Timer clickTimer;

    /// <summary>The first part of each cycle, in which the hand rests.</summary>
    public float upDuration;

    public float minDistanceToTargetPointInScreen;
    public bool forceInput;
    public bool done;
    public bool useUnscaledDeltaTime;
    public TapTutorialCondition condition;

    public TapTutorial(World world, Vector2 clickPosScreen, bool forceInput, float minDistanceToTargetPointInCM, float upDuration, float hoverDuration, TapTutorialCondition? condition, bool useUnscaledDeltaTime)
    {
        ArgumentNullException.ThrowIfNull(world);
        this.world = world;
        this.clickPosScreen = clickPosScreen;
        this.forceInput = forceInput;
        minDistanceToTargetPointInScreen = TutorialUtils.CMtoScreen(minDistanceToTargetPointInCM);
        this.upDuration = upDuration;
        clickTimer = new Timer(upDuration + hoverDuration);
        this.useUnscaledDeltaTime = useUnscaledDeltaTime;
        this.condition = condition ?? NearTarget;
    }

    public void OnUpdate()
    {
        var finger = FingerInput.Default();
        if (finger.downThisFrame)
        {
            if (condition())
            {
                done = true;

                // The press lands exactly on the target, wherever near it the finger came down.
                finger.pos = clickPosScreen;
                finger.oldPos = clickPosScreen;
                finger.startPos = clickPosScreen;
                FingerInput.SetDefault(finger);
            }
            else if (forceInput)
            {
                FingerInput.ResetAll();
            }

            return;
        }

        TutorialUtils.MoveHand(world, clickPosScreen);
        clickTimer.UpdateLooped(useUnscaledDeltaTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        if (clickTimer.timer < upDuration)
        {
            TutorialUtils.HoverHand(world);
        }
        else
        {
            TutorialUtils.ClickHand(world);
        }
    }

    private bool NearTarget() => Vector2.Distance(FingerInput.Default().pos, clickPosScreen) < minDistanceToTargetPointInScreen;
}
