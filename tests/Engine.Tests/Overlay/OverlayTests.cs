using System.Numerics;
using EmberWings.Engine;
using EngineInput = EmberWings.Engine.Input;
using Gui = EmberWings.Engine.Overlay;

namespace Engine.Tests.Overlay;

public sealed class OverlayTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static void Pointer(bool held, float x, float yUp) =>
        EngineInput.Feed(new RawInputFrame { ScreenWidth = 400, ScreenHeight = 800, MouseLeftHeld = held, MousePosition = new Vector2(x, yUp) });

    // The button sits at (20..120, 10..60) in overlay units, drawn at scale 2 inside an area at (10, 5).
    [Theory]
    [InlineData(100f, 800f - 40f, true)]
    [InlineData(60f, 800f - 31f, true)]
    [InlineData(59f, 800f - 40f, false)]
    [InlineData(100f, 40f, false)]
    public void AButtonAnswersAClickInsideItOnce(float x, float yUp, bool clicked)
    {
        var answers = new List<bool>();
        new SceneObject("menu").AddBehaviour<Drawer>().Draw = () =>
        {
            Gui.Scale = new Vector2(2f, 2f);
            Gui.BeginArea(new OverlayRect(10f, 5f, 200f, 400f));
            answers.Add(Gui.Button(new OverlayRect(20f, 10f, 100f, 50f), "Go"));
            Gui.EndArea();
            Gui.Label(new OverlayRect(0f, 0f, 50f, 10f), "after");
        };
        Pointer(false, x, yUp);
        host.Run(1, 0.02f);
        Pointer(true, x, yUp);
        host.Run(2, 0.02f);

        Assert.Equal([false, clicked, false], answers);
        var commands = host.Engine.Overlay.Commands;
        Assert.Equal(2, commands.Count);
        Assert.Equal(new OverlayRect(30f, 15f, 100f, 50f), commands[0].Rect);
        Assert.Equal(new OverlayRect(60f, 30f, 200f, 100f), commands[0].PixelRect);
        Assert.Equal(new OverlayRect(0f, 0f, 50f, 10f), commands[1].Rect);
    }

    [Fact]
    public void EveryPassStartsFromAnEmptyListAndTheIdentityScale()
    {
        var drawer = new SceneObject("toast").AddBehaviour<Drawer>();
        drawer.Draw = () =>
        {
            Gui.EndArea();
            Gui.Scale *= 3f;
            Gui.Box(new OverlayRect(1f, 2f, 3f, 4f), "hi");
        };

        host.Run(3, 0.02f);

        var box = Assert.Single(host.Engine.Overlay.Commands);
        Assert.Equal(new Vector2(3f, 3f), box.Scale);
        Assert.Equal(("hi", OverlayCommandKind.Box), (box.Text, box.Kind));
    }

    private sealed class Drawer : Behaviour
    {
        public Action? Draw { get; set; }

        protected override void OnOverlay() => Draw?.Invoke();
    }
}
