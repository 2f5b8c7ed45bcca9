/*
 * Checks that overlay drawing is scaled from a reference size to the screen, and that toast
 * notifications are sized, stacked and removed in time. The tests feed a screen size first, then
 * create a scaler or add toasts, and run host frames in which the drawing callbacks are called.
 * Results are read from the recorded overlay commands or from the notification windows. Log output
 * is captured too, to see the manager start.
 */
using System.Numerics;
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Core;

namespace Framework.Tests.Core;

public sealed class OverlayScalingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        // Released in the reverse order of creation.
        log.Dispose();
        host.Dispose();
    }

    // 700 x 1000 is wider than 450 x 720 although both ratios are 0 in integers. The last two numbers are
    // the pixels a box of the whole reference size covers: the limiting axis fills the screen exactly.
    [Theory]
    [InlineData(900, 1440, 2f, 900f, 1440f)]
    [InlineData(700, 1000, 1.3889f, 625f, 1000f)]
    [InlineData(1440, 720, 1f, 450f, 720f)]
    [InlineData(450, 1440, 1f, 450f, 720f)]
    [InlineData(2000, 1000, 1.3889f, 625f, 1000f)]
    [InlineData(300, 960, 0.6667f, 300f, 480f)]
    public void TheLimitingAxisMapsOntoTheReferenceSize(int width, int height, float scale, float referenceWidthPixels, float referenceHeightPixels)
    {
        // The scale is the smaller of width / 450 and height / 720. For 700 x 1000 these are 1.556
        // and 1.3889, so height limits it and the reference width covers 450 * 1.3889 = 625
        // pixels.
        Screen.Feed(width, height);
        var seen = (W: 0, H: 0, Scale: Vector2.Zero);
        var scaler = IMGUIScaler.Create("Test", 450, 720, (w, h) =>
        {
            seen = (w, h, Overlay.Scale);
            Overlay.Box(new OverlayRect(0f, 0f, 10f, 10f), "x");
            Overlay.Box(new OverlayRect(0f, 0f, w, h), "reference");
            return false;
        });

        host.Run(1, 0.02f);

        Assert.Equal("OnGUIHelper - Test", scaler.SceneObject.Name);
        Assert.Equal(scale, scaler.scale, 4);
        // The callback is given the reference size, not the pixel size, and can lay out as if the
        // screen were 450 x 720.
        Assert.Equal((450, 720), (seen.W, seen.H));
        Assert.Equal(scale, seen.Scale.X, 4);
        Assert.Equal(seen.Scale.X, seen.Scale.Y);
        Assert.Equal(2, host.Engine.Overlay.Commands.Count);
        Assert.Equal(10f * scale, host.Engine.Overlay.Commands[0].PixelRect.Width, 3);
        // The scale applies inside the callback and must be back to one afterwards, or later
        // overlay drawing would be scaled too.
        Assert.Equal(Vector2.One, host.Engine.Overlay.Scale);

        var reference = host.Engine.Overlay.Commands[1].PixelRect;
        Assert.Equal(referenceWidthPixels, reference.Width, 1);
        Assert.Equal(referenceHeightPixels, reference.Height, 1);
        Assert.True(reference.Width <= width + 0.01f && reference.Height <= height + 0.01f, "the reference area runs off the screen");
    }

    [Fact]
    public void ACallbackAnsweringTrueRemovesTheScaler()
    {
        Screen.Feed(450, 720);
        var calls = 0;
        // True on the first call, so over the three frames below a scaler that stayed would raise
        // the count above 1.
        var scaler = IMGUIScaler.Create("Once", 450, 720, (_, _) => ++calls > 0);

        host.Run(3, 0.02f);

        Assert.Equal(1, calls);
        Assert.True(scaler.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ToastsAreSizedByLengthAndStackDownFromTheTopRight()
    {
        Screen.Feed(700, 1400);
        NotificationManager.AddNotification(new string('a', 45), 5f);
        NotificationManager.AddNotification("0123456789", 5f);
        host.Run(1, 0.02f);

        var windows = NotificationManager.Instance.Windows;
        Assert.Contains("[NotificationManager] Initialized", log.Lines);
        Assert.Equal(2, windows.Count);
        // The toast added last comes first. Ten characters make it 100 wide and one line makes it
        // 20 high.
        Assert.Equal(new OverlayRect(250f, 0f, 100f, 20f), windows[0].rect);
        // The 45 characters break after 30, giving a width of 300 and two lines of 20. Its top at
        // 31 is the height of the toast above plus 11, and both toasts end at x = 350.
        Assert.Equal(new OverlayRect(50f, 10f + 1f + 20f, 300f, 40f), windows[1].rect);
        Assert.Equal(new string('a', 30) + "\n" + new string('a', 15), windows[1].message);
    }

    [Fact]
    public void AToastGoesInTheFrameItsTimeRunsOut()
    {
        Screen.Feed(350, 700);
        NotificationManager.AddNotification("short", 0.5f);

        // Two steps of 0.25 add up to exactly 0.5. The toast must survive the first and be gone
        // within the second, not one frame later.
        host.Run(1, 0.25f);
        Assert.Single(NotificationManager.Instance.Windows);
        host.Run(1, 0.25f);
        Assert.Empty(NotificationManager.Instance.Windows);
    }
}
