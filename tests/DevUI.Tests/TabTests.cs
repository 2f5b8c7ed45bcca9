/*
 * Drives the developer menu through a MenuRig and checks its tab row, its redrawing, its
 * allocations and its frame-rate text. A typical test opens the menu with TapCorner, picks a tab
 * with Press, advances time with Frames, then reads the menu's fields or the drawn text in Shown.
 * DevUIUtils is static, yet its tabs land in the rig's menu, so the rig has to be built before
 * tabs are added.
 */
using DeveloperMenu.Tests.Support;
using EmberWings.Engine;
using Korin.DevelopmentUI;

namespace DeveloperMenu.Tests;

public sealed class TabTests
{
    /// <summary>
    /// The two orders differ only at indexes 4 and 5, where SDKTab and Cheat trade places.
    /// </summary>
    private static readonly string[] FirstOrder = ["Main", "Performance", "Scene", "Logs", "SDKTab", "Cheat", "PerformanceTest"];
    private static readonly string[] SecondOrder = ["Main", "Performance", "Scene", "Logs", "Cheat", "SDKTab", "PerformanceTest"];

    [Fact]
    public void EachSceneStartReAddsTheGamesTabsAndTheRowAlternatesBetweenTwoOrders()
    {
        using var rig = new MenuRig(development: true);
        var main = rig.Menu.tabInstances["Main"];

        var orders = new List<string[]>();
        for (var start = 0; start < 3; start++)
        {
            DevUIUtils.AddDefaultTabs();
            DevUIUtils.AddTab("SDKTab", new DevUITabBase(), forceReplace: true);
            DevUIUtils.AddTab("Cheat", new DevUITabBase(), forceReplace: true);
            DevUIUtils.AddTab("PerformanceTest", new DevUITabBase(), forceReplace: true);
            // The spread copies the row; keeping the live collection would make three entries show
            // the last order.
            orders.Add([.. rig.Menu.tabs]);
        }

        Assert.Equal([FirstOrder, SecondOrder, FirstOrder], orders);
        Assert.Same(main, rig.Menu.tabInstances["Main"]);
    }

    [Fact]
    public void RemovingTabsUnderTheShownOneKeepsTheMenuDrawing()
    {
        using var rig = new MenuRig(development: true);
        rig.TapCorner();
        rig.Press("Logs");
        Assert.Equal(3, rig.Menu.currentTabIdx);

        // Index 3 is Logs in Main, Performance, Scene, Logs. With Logs and Scene gone only two
        // tabs remain, so the index must drop to 1, Performance, whose text is checked next.
        rig.Menu.Remove("Logs");
        rig.Menu.Remove(rig.Menu.tabInstances["Scene"]);
        rig.Frames(2);
        Assert.Equal(1, rig.Menu.currentTabIdx);
        Assert.Contains(rig.Shown, c => c.Text.StartsWith("Mean FPS: ", StringComparison.Ordinal));

        rig.Menu.RemoveAllTabs();
        rig.Frames(2);
        Assert.True(rig.Shows("No Tab Added"));
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, null)]
    [InlineData(true, "Main")]
    [InlineData(true, "Performance")]
    [InlineData(true, "Logs")]
    public void TheMenuAllocatesNothingFrameByFrame(bool development, string? tab)
    {
        using var rig = new MenuRig(development: development);
        if (tab is not null)
        {
            rig.TapCorner();
            rig.Press(tab);
        }

        // These 120 frames, 1.92 s in total, let one-time allocations happen before the measured
        // run.
        rig.Frames(120, 0.016f);
        Allocations.AssertNone(() => rig.Frames(120, 0.016f));
    }

    /// <summary>
    /// 1 / 0.016 is 62.5. At time scale 0 a rate based on scaled time would divide by zero and
    /// print ∞, and a comma would reveal a culture-dependent decimal separator.
    /// </summary>
    [Theory]
    [InlineData(0f, "FPS: 62.5")]
    [InlineData(1f, "FPS: 62.5")]
    public void FrameRatesReadTheRealFrameTimeWithOneDecimalWhateverTheTimeScale(float timeScale, string frameRate)
    {
        using var rig = new MenuRig(development: true);
        rig.TapCorner();
        rig.Press("Performance");
        Time.TimeScale = timeScale;
        rig.Frames(40, 0.016f);

        Assert.True(rig.Shows(frameRate), string.Join(" | ", rig.Shown.Select(c => c.Text)));
        Assert.True(rig.Shows("Mean FPS: 62.5"));
        Assert.DoesNotContain(rig.Shown, c => c.Text.Contains('∞', StringComparison.Ordinal) || c.Text.Contains(',', StringComparison.Ordinal));
    }
}
