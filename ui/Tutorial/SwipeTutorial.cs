/*
 * Drives a swipe guide through OnUpdate, called once per frame: it animates the hand, then tests
 * the finger against targetDirection, then hides the finger's movement from later readers.
 * Detection has to come before the hiding, since it needs the real movement. UpdateHand alternates
 * between sliding along the path and a pause timed by waitTimer, with handInReturnState telling
 * which is running.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.Core;
using Korin.Ecs;
using Korin.Input;
using Timer = Korin.Core.Timer;

namespace Korin.Tutorial;

/// <summary>
/// The hand slides along a path, waits, and slides again, until the player swipes the way it shows. Movement
/// of the finger in this frame reaches no other system while the guide waits.
/// </summary>
public sealed class SwipeTutorial
{
    public const float SwipeThresholdInInch = 0.1f;
    public const float WaitSeconds = 0.5f;

    /// <summary>
    /// Y points up, so (0, 1) is an upward swipe.
    /// </summary>
    public (int X, int Y) targetDirection;
    public World world;
    public bool done;
    public string text;
    public SwipeDetector swipeDetector;
    public Vector2[] pathScreen;
    public PathWalker2D handCurrentPosPathWalker;
    public PathWalker2D handStartPosPathWalker;
    public float handSpeedInScreen;
    public bool handInReturnState;
    public Timer waitTimer;

    public SwipeTutorial(World world, (int X, int Y) targetDirection, Vector2[] pathScreen, float handSpeedInCM)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(pathScreen);
        this.world = world;
        this.targetDirection = targetDirection;
        this.pathScreen = pathScreen;
        text = GetTextFromDir(targetDirection);
        swipeDetector = SwipeDetector.New(detectSwipeOnce: true, SwipeThresholdInInch);
        handStartPosPathWalker = PathMath2D.GetStartWalker(pathScreen);
        handCurrentPosPathWalker = handStartPosPathWalker;
        handSpeedInScreen = TutorialUtils.CMtoScreen(handSpeedInCM);
        waitTimer = new Timer(WaitSeconds);
    }

    /// <summary>
    /// Diagonals and (0, 0) give an empty text.
    /// </summary>
    public static string GetTextFromDir((int X, int Y) dir) => dir switch
    {
        (0, 1) => "UP",
        (0, -1) => "DOWN",
        (-1, 0) => "LEFT",
        (1, 0) => "RIGHT",
        _ => string.Empty,
    };

    public void OnUpdate()
    {
        UpdateHand();
        var finger = FingerInput.Default();
        if (swipeDetector.DetectSwipe(finger).DirVec2i == targetDirection)
        {
            // Returning here leaves this frame's movement in the record, so the completing swipe
            // can still reach other systems.
            done = true;
            return;
        }

        if (FingerInput.data is not null)
        {
            // Equal positions make the movement of this frame zero, while the finger's position
            // and press stay as they were.
            finger.oldPos = finger.pos;
            FingerInput.SetDefault(finger);
        }
    }

    public void UpdateHand()
    {
        if (!handInReturnState)
        {
            var reachedEnd = PathMath2D.Walk(pathScreen, ref handCurrentPosPathWalker, MathF.Max(handSpeedInScreen * Time.DeltaTime, float.Epsilon));
            var at = handCurrentPosPathWalker.currentPosition;
            TutorialUtils.ClickHand(world);
            TutorialUtils.MoveHand(world, at);
            if (reachedEnd)
            {
                // The hand stays at the path's end, still pressing, through the pause. The walker
                // is rewound already, so the next slide sets off from the start.
                handInReturnState = true;
                handCurrentPosPathWalker = handStartPosPathWalker;
            }

            return;
        }

        if (waitTimer.Update(Time.DeltaTime))
        {
            handInReturnState = false;
            // Rearms the pause for the end of the next slide.
            waitTimer.Restart();
        }
    }
}
