using System.Numerics;
using EmberWings.Engine;

namespace Game.Tests.Support;

/// <summary>
/// A finger (the mouse) on the interface: it finds a button by the name a player reads on the screen, top-most
/// canvas first, and taps the middle of it. It never calls the button itself.
/// </summary>
public sealed class ScreenFingers
{
    private readonly GameHost game;
    private RawInputFrame input = new() { ScreenWidth = 540, ScreenHeight = 960 };

    public ScreenFingers(GameHost game)
    {
        ArgumentNullException.ThrowIfNull(game);
        this.game = game;
        game.Host.FeedInput = _ => Input.Feed(in input);
    }

    /// <summary>The top-most live object of that name on a canvas, or null when none is on the screen.</summary>
    public static Transform? Find(string name)
    {
        Transform? found = null;
        foreach (var root in Scenes.Active.RootObjects.Where(o => !o.IsDestroyed && o.GetBehaviour<Canvas>() is not null).OrderByDescending(o => o.GetBehaviour<Canvas>()!.SortingOrder))
        {
            found ??= Find(root.Transform, name);
        }

        return found;
    }

    public static Transform? Find(Transform parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name && !child.SceneObject.IsDestroyed)
            {
                return child;
            }

            if (Find(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>Taps the middle of the button called <paramref name="name"/>.</summary>
    public void Tap(string name)
    {
        var button = Find(name) ?? throw new InvalidOperationException($"no {name} on the screen");
        Tap(ScreenCentre(button));
    }

    public static Vector2 ScreenCentre(Transform onCanvas)
    {
        ArgumentNullException.ThrowIfNull(onCanvas);
        var rect = onCanvas.SceneObject.GetBehaviour<RectTransform>()!;
        return rect.GetScreenRect(rect.Canvas?.EventCamera).Center;
    }

    /// <summary>Drags from one point of the 3D view to another, as a finger slides over the screen.</summary>
    public void Drag(Vector3 from, Vector3 to)
    {
        Mouse(true, OnScreen(from));
        for (var i = 1; i <= 8; i++)
        {
            Mouse(true, OnScreen(Vector3.Lerp(from, to, i / 8f)));
        }

        Mouse(false, OnScreen(to));
    }

    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Tap(Vector2 at)
    {
        Mouse(true, at);
        Mouse(false, at);
        game.Frames(2);
    }

    private void Mouse(bool held, Vector2 at)
    {
        input.MouseLeftHeld = held;
        input.MousePosition = at;
        game.Frames(1);
    }
}
