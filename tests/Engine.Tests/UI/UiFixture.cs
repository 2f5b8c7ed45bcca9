using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.UI;

/// <summary>A fresh headless host with an interface of a given screen size, and pointers fed in the frame's pointer phase.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly List<PointerSample> pending = [];

    public UiFixture(float width = 200f, float height = 100f)
    {
        Host = new HeadlessHost();
        Events = EventSystem.Of(Host.Engine);
        Events.ScreenSize = new Vector2(width, height);
        Events.FeedFromInput = false;
        Host.Engine.AddSubsystem(FramePhase.BeforeUpdate, () =>
        {
            Events.Process(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pending));
            pending.Clear();
        });
    }

    public HeadlessHost Host { get; }

    public EventSystem Events { get; }

    public static RectTransform Rect(string name, RectTransform parent, Vector2 min, Vector2 max, Vector2 sizeDelta, Vector2? pivot = null, Vector2? position = null)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SetAnchors(min, max);
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    /// <summary>A rectangle with a hit-taking image, placed by its bottom-left corner and size in the parent.</summary>
    public static Image Box(string name, RectTransform parent, float x, float y, float w, float h)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.Zero, new Vector2(w, h), Vector2.Zero, new Vector2(x, y));
        return rect.SceneObject.AddBehaviour<Image>();
    }

    public static Vector2 P(float x, float y) => new(x, y);

    /// <summary>Runs one frame in which the given pointer samples are delivered.</summary>
    public void Frame(params PointerSample[] samples)
    {
        pending.AddRange(samples);
        Host.Engine.Step(1f / 60f);
    }

    public void Press(float x, float y, int id = 0) => Frame(new PointerSample(id, P(x, y), PointerPhase.Pressed));

    public void Hold(float x, float y, int id = 0) => Frame(new PointerSample(id, P(x, y), PointerPhase.Held));

    public void Release(float x, float y, int id = 0) => Frame(new PointerSample(id, P(x, y), PointerPhase.Released));

    public void Dispose() => Host.Dispose();
}
