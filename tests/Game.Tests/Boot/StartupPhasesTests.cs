/*
 * Takes the program through Run, BeforeFirstScene, the first scene load and AfterFirstSceneLoaded,
 * in that order, on a headless host whose data folder is a temporary one. A second scene then
 * shows whether the auto-save and finger behaviours outlive a scene change, and a quit notice
 * shows whether the progress reaches the disk.
 */
using EmberWings.Engine;
using Game.Boot;
using Game.Save;
using Korin.Input;
using Korin.Save;

namespace Game.Tests.Boot;

/// <summary>The run's start-up as the executable does it, then the player's progress surviving a quit.</summary>
[Collection(ProgramLoadCollection.Name)]
public sealed class StartupPhasesTests : IDisposable
{
    private readonly TempFolder data = new("ew-startup-tests-");
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        data.Dispose();
    }

    [Fact]
    public void TheRunKeepsItsAutoSaveAndFingerTrackerAcrossScenesAndWritesProgressOnQuit()
    {
        using var headless = new HeadlessHost();
        DataFolder.SetOverride(data.Root);
        Scenes.Register("First", "Scenes/First", scene => _ = new SceneObject("placed"));
        Scenes.Register("Second", "Scenes/Second", _ => { });

        GameStartup.Run();
        GameStartup.BeforeFirstScene();
        headless.LoadScene("First");
        GameStartup.AfterFirstSceneLoaded();
        var player = SaveUtils.Load<PlayerData>();
        // Above int.MaxValue (2,147,483,647), so a record that cut the currency to 32 bits would
        // fail the last assertion too.
        player.currency = 5_000_000_000L;

        Scenes.LoadAsync("Second");
        // LoadAsync does not finish on the spot; these steps carry the change through before the
        // active scene is searched.
        headless.Run(3, 0.02f);
        Assert.NotNull(Scenes.Active.FindBehaviour<SaveUtils.AutoSaveMono>());
        Assert.NotNull(Scenes.Active.FindBehaviour<FingerManagerMono>());

        headless.Engine.NotifyQuit();
        SaveUtils.Reset();
        Assert.Equal(5_000_000_000L, SaveUtils.Load<PlayerData>().currency);
    }
}
