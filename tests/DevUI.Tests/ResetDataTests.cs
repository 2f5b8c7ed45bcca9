/*
 * Plays one story through the game's real scenes: a save with progress, the boot into the hangar,
 * a reset that is cancelled, then one that is confirmed. The rig supplies the engine, the taps and
 * the data folder, while SaveUtils holds the player data. A second thread writes log lines across
 * the reset, so the log must survive while the saves are deleted.
 */
using DeveloperMenu.Tests.Support;
using EmberWings.Engine;
using Game.Boot;
using Game.Save;
using Game.Services;
using Korin.DevelopmentUI;
using Korin.Ecs;
using Korin.Save;

namespace DeveloperMenu.Tests;

/// <summary>Reset Data pressed in the real hangar, with the confirmation, while another thread keeps logging.</summary>
public sealed class ResetDataTests
{
    /// <summary>
    /// Runs once, before the first test of the class, so the game's startup is not repeated for
    /// each test.
    /// </summary>
    static ResetDataTests()
    {
        EcsLog.Info = _ => { };
        GameStartup.Run();
    }

    [Fact]
    public void ResetDataAfterItsConfirmationStartsANewPlayersGameAndLosesNoLogLine()
    {
        // The rig makes no menu here; the scenes bring their own, so the content has to be
        // registered before any scene loads.
        using var rig = new MenuRig(development: true, makeMenu: false, beforeMenu: () =>
        {
            GameContent.Register();
            ServiceProviderContent.Register();
        });
        Logger.Init();
        var player = SaveUtils.Load<PlayerData>();
        player.lastUnlockedLevel = 4;
        player.currency = 12_345;
        SaveUtils.SaveAll();
        // Leaves the saved values on disk: the currency read back in the hangar is still 12,345.
        SaveUtils.Reset();
        rig.Host.LoadScene("BootScene");
        rig.Frames(120);
        Assert.Equal("HangarScene", Scenes.Active.Name);

        rig.TapCorner();
        rig.Press("Main");
        rig.Press("Reset Data");
        Assert.True(rig.Shows("Cancel"));
        Assert.Equal(12_345, SaveUtils.Load<PlayerData>().currency);
        // After Cancel the button must ask again, so the second press only reopens the
        // confirmation.
        rig.Press("Cancel");
        rig.Press("Reset Data");

        // 300 lines with a pause after each take at least 0.3 seconds, so that the writing
        // overlaps the reset.
        var logging = new Thread(() =>
        {
            for (var i = 0; i < 300; i++)
            {
                Log.Info($"background line {i}");
                Thread.Sleep(1);
            }
        });
        logging.Start();
        rig.Press("Yes, delete everything");
        rig.Frames(150);
        logging.Join();

        // The saved player booted into the hangar; a new one is taken to the first level.
        Assert.Equal("Level01", Scenes.Active.Name);
        var fresh = SaveUtils.Load<PlayerData>();
        Assert.Equal((1, 0L), (fresh.lastUnlockedLevel, fresh.currency));
        var lines = File.ReadAllLines(Logger.LogFilePath!);
        Assert.Equal(300, lines.Count(l => l.StartsWith("background line ", StringComparison.Ordinal)));
        Assert.Contains("[DevUI] Reset Data: every save is deleted; starting over", lines);
        Assert.True(DevUI.Visible, "the preferences stay");
    }
}
