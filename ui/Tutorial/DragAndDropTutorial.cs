/*
 * Runs a drag guide one frame at a time: OnUpdate first lets ForceInput rewrite the finger
 * records, then drops presses that miss the object, and moves the hand last. The path array feeds
 * both halves, and handStartPosPathWalker links them: forced input pushes it forward as the player
 * progresses, and UpdateHand replays the demonstration from there. ForceInput steps through State
 * from Down to Drag to Done, and done turns true one update after the release. Systems that read
 * FingerInput have to run after OnUpdate to see the substituted finger.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.Core;
using Korin.Ecs;
using Korin.Input;

namespace Korin.Tutorial;

/// <summary>
/// The hand drags along a path, from the object to drag to the drop place, and glides back to do it again.
/// With forced input the player's finger is replaced by a synthetic one that only moves forward along the path
/// and is let go only at its end, so the guided drag is the only one possible.
/// </summary>
public sealed class DragAndDropTutorial
{
    /// <summary>
    /// Finger travel within one frame, in inches, below which it counts as still; at 160 dpi that
    /// is under 16 pixels.
    /// </summary>
    public const float StillMoveInInch = 0.1f;

    public enum State
    {
        Down = 0,
        Drag = 1,
        /// <summary>
        /// Entered in the frame of the synthetic release; the next ForceInput call then sets done.
        /// </summary>
        Done = 2,
    }

    /// <summary>
    /// Set only by the forced drag; without forced input nothing in this class sets it.
    /// </summary>
    public bool done;

    /// <summary>The first point is the object to drag, the last the drop place; the caller keeps them up to date.</summary>
    public Vector2[] pathScreen;

    public PathWalker2D handCurrentPosPathWalker;
    public PathWalker2D handStartPosPathWalker;
    public float handMaxSpeedInScreen;
    public float handMinSpeedInScreen;
    /// <summary>
    /// Path length in pixels at which the hand reaches full speed. With speeds of 100 to 500 and a
    /// range of 1000, a 250 pixel path is shown at 100 + 400 * 0.25 = 200 pixels per second.
    /// </summary>
    public float maxRangeInScreen;
    public bool handInReturnState;
    public float returnSpeedMultiplier = 2f;
    public float minDisToTargetPointInScreenSpace;
    public float minDisToEndPosInScreenSpace;
    public Finger forceInputFakeFinger;
    /// <summary>
    /// The farthest progress accepted so far; a new point has to lie ahead of it.
    /// </summary>
    public PathWalker2D forceInputLastPosPathWalker;
    public State forceInputState;
    public bool forceInput;
    public bool forceOnlyDragObject;

    private readonly World world;

    /// <summary>
    /// The path needs at least one point, since its first and last are indexed later. Centimetre
    /// arguments are converted to pixels once, here: 2 cm at 160 dpi is 2 * 0.3937 * 160, about 126
    /// pixels.
    /// </summary>
    public DragAndDropTutorial(World world, Vector2[] pathScreen, bool forceInput, bool forceOnlyDragObject, float handMaxSpeedInCM, float handMinSpeedInCM, float maxRangeInCM, float returnSpeedMultiplier, float minDistanceToTargetPointInCM, float minDistanceToEndPosInCM)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(pathScreen);
        this.world = world;
        this.pathScreen = pathScreen;
        this.forceInput = forceInput;
        this.forceOnlyDragObject = forceOnlyDragObject;
        handMaxSpeedInScreen = TutorialUtils.CMtoScreen(handMaxSpeedInCM);
        handMinSpeedInScreen = TutorialUtils.CMtoScreen(handMinSpeedInCM);
        maxRangeInScreen = TutorialUtils.CMtoScreen(maxRangeInCM);
        this.returnSpeedMultiplier = returnSpeedMultiplier;
        minDisToTargetPointInScreenSpace = TutorialUtils.CMtoScreen(minDistanceToTargetPointInCM);
        minDisToEndPosInScreenSpace = TutorialUtils.CMtoScreen(minDistanceToEndPosInCM);
        forceInputState = State.Down;
        handStartPosPathWalker = PathMath2D.GetStartWalker(pathScreen);
        handCurrentPosPathWalker = handStartPosPathWalker;
    }

    /// <summary>The speed the hand demonstrates this path at: slow for short drags, the maximum from the range on.</summary>
    public float DemonstrationSpeed => handMinSpeedInScreen + ((handMaxSpeedInScreen - handMinSpeedInScreen) * Math.Clamp(PathMath2D.GetLength(pathScreen) / MathF.Max(maxRangeInScreen, float.Epsilon), 0f, 1f));

    public void OnUpdate()
    {
        if (forceInput)
        {
            ForceInput();
        }

        if (forceOnlyDragObject)
        {
            // Read again because ForceInput may have just replaced or cleared the default finger.
            var finger = FingerInput.Default();
            var still = (finger.pos - finger.oldPos).Length() / Finger.DPI() < StillMoveInInch;
            // Only a nearly still finger away from the object is dropped; a moving one passes, so
            // a drag under way survives after leaving the first point.
            if (still && Vector2.Distance(finger.pos, pathScreen[0]) >= minDisToTargetPointInScreenSpace)
            {
                FingerInput.ResetAll();
            }
        }

        UpdateHand();
    }

    public void ForceInput()
    {
        var finger = FingerInput.Default();
        switch (forceInputState)
        {
            case State.Down:
                if (finger.downThisFrame && Vector2.Distance(finger.pos, pathScreen[0]) < minDisToTargetPointInScreenSpace)
                {
                    // The synthetic press starts exactly on the first point, however far within
                    // the tolerance the real one landed.
                    forceInputFakeFinger = FakeInput.StartWithDownThisFrame(new Vector3(pathScreen[0], 0f), finger.onUI);
                    FingerInput.SetDefault(forceInputFakeFinger);
                    forceInputLastPosPathWalker = PathMath2D.GetStartWalker(pathScreen);
                    forceInputState = State.Drag;
                }
                else
                {
                    // Also runs in frames without a press, so no finger input gets through before
                    // the drag begins.
                    FingerInput.ResetAll();
                }

                break;
            case State.Drag:
                if (finger.down)
                {
                    var closest = PathMath2D.GetClosestPointOnPath(pathScreen, finger.pos);
                    // The finger must be near the path and ahead of the last accepted point.
                    // Straying or moving back leaves the synthetic finger where it was.
                    if (Vector2.Distance(closest.currentPosition, finger.pos) < minDisToTargetPointInScreenSpace
                        && PathMath2D.GetSignedDistance(pathScreen, closest, forceInputLastPosPathWalker) > 0f)
                    {
                        forceInputLastPosPathWalker = closest;
                        FakeInput.MoveFinger(ref forceInputFakeFinger, new Vector3(closest.currentPosition, 0f), finger.onUI);
                        // The hand's next demonstration begins where the player has got to, not at
                        // the object.
                        handStartPosPathWalker = closest;
                    }
                }

                // Measured from the accepted progress, not from the real finger, so lifting near
                // the end without having followed the path does not finish the drag.
                if (finger.upThisFrame && Vector2.Distance(forceInputLastPosPathWalker.currentPosition, pathScreen[^1]) < minDisToEndPosInScreenSpace)
                {
                    // Closes the remaining gap first, so the release happens exactly on the drop
                    // place.
                    FakeInput.MoveFinger(ref forceInputFakeFinger, new Vector3(pathScreen[^1], 0f), finger.onUI);
                    FakeInput.EndWithUpThisFrame(ref forceInputFakeFinger, finger.onUI);
                    forceInputState = State.Done;
                }

                // Short of the end the synthetic finger stays held where the player got to; pressing again goes on.
                if (FingerInput.data is not null)
                {
                    FingerInput.SetDefault(forceInputFakeFinger);
                }

                break;
            case State.Done:
                done = true;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(forceInputState), forceInputState, "not a state of the forced drag");
        }
    }

    public void UpdateHand()
    {
        // With forced input the start walker holds the player's progress, and resetting it here
        // would lose that.
        if (!forceInput)
        {
            // The path may have moved since the last frame.
            handStartPosPathWalker = PathMath2D.GetStartWalker(pathScreen);
        }

        var hand = world.Q().Singleton<TutorialHandComp>();
        if (hand.pool1 is null || hand.ref1.rectTransform is not { } rect)
        {
            return;
        }

        if (handInReturnState)
        {
            TutorialUtils.HoverHand(world);
            var from = rect.Transform.Position;
            var to = new Vector3(handStartPosPathWalker.currentPosition, 0f);
            var step = handMaxSpeedInScreen * Time.DeltaTime * returnSpeedMultiplier;
            var offset = to - from;
            // Landing exactly on the target when it is within one step prevents overshoot and also
            // avoids normalizing a zero offset. At speed 500, multiplier 2 and 0.02 seconds a step
            // is 20 pixels.
            var next = offset.Length() <= step ? to : from + (Vector3.Normalize(offset) * step);
            TutorialUtils.MoveHand(world, new Vector2(next.X, next.Y));
            // Passes only once the step above has landed on the target itself.
            if (Vector2.Distance(new Vector2(next.X, next.Y), handStartPosPathWalker.currentPosition) < float.Epsilon)
            {
                handInReturnState = false;
                // Taken again on arrival because the start may have moved during the glide.
                handCurrentPosPathWalker = handStartPosPathWalker;
            }

            return;
        }

        TutorialUtils.ClickHand(world);
        // The tiny minimum keeps the walked distance above zero when the frame time is zero.
        var reachedEnd = PathMath2D.Walk(pathScreen, ref handCurrentPosPathWalker, MathF.Max(DemonstrationSpeed * Time.DeltaTime, float.Epsilon));
        TutorialUtils.MoveHand(world, handCurrentPosPathWalker.currentPosition);
        if (reachedEnd)
        {
            handInReturnState = true;
            handCurrentPosPathWalker = handStartPosPathWalker;
        }
    }
}
