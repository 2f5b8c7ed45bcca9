using System.Numerics;
using EmberWings.Engine;
using Game.Hangar.Tutorial;

namespace Game.Tests.Support;

/// <summary>
/// A finger (the mouse) that does what the lesson's hand shows and reads nothing else: it taps where the hand
/// taps, and drags from where the hand starts pressing to where it lets go.
/// </summary>
public sealed class LessonFinger
{
    private readonly GameHost game;
    private RawInputFrame input = new() { ScreenWidth = 540, ScreenHeight = 960 };

    public LessonFinger(GameHost game)
    {
        ArgumentNullException.ThrowIfNull(game);
        this.game = game;
        game.Host.FeedInput = _ => Input.Feed(in input);
    }

    /// <summary>Where the hand's fingertip points on the screen, while it is shown.</summary>
    public static Vector2? HandPoint()
    {
        var hand = ScreenFingers.Find(TutorialCanvasTemplate.HandName);
        if (hand is null || ScreenFingers.Find(hand, "Finger") is not { SceneObject.ActiveInHierarchy: true })
        {
            return null;
        }

        return new Vector2(hand.Position.X, hand.Position.Y);
    }

    /// <summary>Whether the hand shows its pressing pose, with the ring round its fingertip.</summary>
    public static bool HandPressing()
    {
        var hand = ScreenFingers.Find(TutorialCanvasTemplate.HandName)!;
        return ScreenFingers.Find(hand, "Finger")!.SceneObject.GetBehaviour<Image>()!.Sprite == TutorialCanvasTemplate.PressedHand
            && ScreenFingers.Find(hand, "Click Effect") is { SceneObject.ActiveInHierarchy: true };
    }

    /// <summary>The screen rectangle of the highlight frame on show, if any.</summary>
    public static Rect? Highlighted()
    {
        var frames = ScreenFingers.Find("Frames");
        if (frames is null)
        {
            return null;
        }

        for (var i = 0; i < frames.ChildCount; i++)
        {
            var child = frames.GetChild(i).SceneObject;
            if (child.ActiveInHierarchy && !child.IsDestroyed)
            {
                return child.GetBehaviour<RectTransform>()!.GetScreenRect(null);
            }
        }

        return null;
    }

    public void TapTheHand() => Tap(HandPoint() ?? throw new InvalidOperationException("no hand on the screen to tap with"));

    /// <summary>
    /// Watches the hand demonstrate: it starts pressing where the drag begins, slides to the drop while pressing,
    /// and glides back resting. Then drags the same way.
    /// </summary>
    public void DragAsTheHandShows()
    {
        Vector2? start = null;
        Vector2? end = null;
        var previous = Vector2.Zero;
        var wasPressing = true;
        for (var i = 0; i < 600 && end is null; i++)
        {
            game.Frames(1);
            var at = HandPoint() ?? throw new InvalidOperationException("no hand to follow");
            var pressing = HandPressing();
            if (pressing && !wasPressing)
            {
                start = at;
            }
            else if (!pressing && wasPressing && start is not null)
            {
                end = previous;
            }

            previous = at;
            wasPressing = pressing;
        }

        if (start is not { } from || end is not { } to)
        {
            throw new InvalidOperationException("the hand showed no drag");
        }

        Mouse(true, from);
        for (var i = 1; i <= 10; i++)
        {
            Mouse(true, Vector2.Lerp(from, to, i / 10f));
        }

        Mouse(false, to);
    }

    public void Tap(Vector2 at)
    {
        Mouse(true, at);
        Mouse(false, at);
        game.Frames(2);
    }

    /// <summary>Holds the finger down (or lifts it) at a screen point for one frame.</summary>
    public void Mouse(bool held, Vector2 at)
    {
        input.MouseLeftHeld = held;
        input.MousePosition = at;
        game.Frames(1);
    }
}
