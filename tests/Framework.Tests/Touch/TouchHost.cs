using System.Numerics;
using EmberWings.Engine;
using Korin.Input;

namespace Framework.Tests.Touch;

/// <summary>
/// A headless engine with the finger tracker, fed a scripted raw frame at the start of every frame. Touch
/// points stay on the screen until lifted, as a platform reports them.
/// </summary>
internal sealed class TouchHost : IDisposable
{
    public const float FrameSeconds = 0.02f;

    private readonly List<RawTouch> points = [];
    private readonly bool ownsHost;
    private RawInputFrame frame;

    /// <param name="host">A host someone else owns and disposes; a new one otherwise.</param>
    public TouchHost(float dpi = 0f, bool touch = true, HeadlessHost? host = null)
    {
        ownsHost = host is null;
        Host = host ?? new HeadlessHost();
        frame.TouchSupported = touch;
        frame.ScreenWidth = 400;
        frame.ScreenHeight = 400;
        frame.Dpi = dpi;
        Host.FeedInput = _ =>
        {
            frame.ClearTouches();
            foreach (var point in points)
            {
                frame.AddTouch(point.Id, point.Position);
            }

            EmberWings.Engine.Input.Feed(in frame);
        };
        Tracker = FingerManagerMono.Instantiate();
    }

    public HeadlessHost Host { get; }

    public FingerManagerMono Tracker { get; }

    public bool TouchSupported
    {
        set => frame.TouchSupported = value;
    }

    public float Dpi
    {
        set => frame.Dpi = value;
    }

    /// <summary>Puts a finger on the screen, or moves it there.</summary>
    public TouchHost Touch(int id, float x, float y)
    {
        var at = IndexOf(id);
        var point = new RawTouch(id, new Vector2(x, y));
        if (at < 0)
        {
            points.Add(point);
        }
        else
        {
            points[at] = point;
        }

        return this;
    }

    public TouchHost Lift(int id)
    {
        var at = IndexOf(id);
        if (at >= 0)
        {
            points.RemoveAt(at);
        }

        return this;
    }

    public TouchHost Mouse(bool held, float x, float y)
    {
        frame.MouseLeftHeld = held;
        frame.MousePosition = new Vector2(x, y);
        return this;
    }

    public void Frame(int n = 1) => Host.Run(n, FrameSeconds);

    public void Dispose()
    {
        if (ownsHost)
        {
            Host.Dispose();
        }
    }

    // A loop rather than a predicate, so scripted frames allocate nothing in allocation tests.
    private int IndexOf(int id)
    {
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }
}
