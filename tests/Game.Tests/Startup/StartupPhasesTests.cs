/*
 * Walks through the start-up phases in order around a first scene, then changes scene, quits and
 * reads the save back. The constructor and Dispose redirect and restore process-wide settings,
 * with a separate data folder for each test instance.
 */
using EmberWings.Engine;
using Korin.Input;
using Korin.Save;

namespace Game.Tests.Startup;

/// <summary>The run's start-up as the executable does it, then the player's progress surviving a quit.</summary>
[Collection(StartupCollection.Name)]
public sealed class StartupPhasesTests : IDisposable
{
    private readonly string dataRoot = Path.Combine(Path.GetTempPath(), "ew-startup-tests-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the setting as it was
    /// before being switched off.
    /// </summary>
    private readonly bool wroteToStandardError = Log.WriteToStandardError;

    public StartupPhasesTests()
    {
        Log.WriteToStandardError = false;
        Directory.CreateDirectory(dataRoot);
        DataFolder.SetOverride(dataRoot);
    }

    public void Dispose()
    {
        SaveUtils.Reset();
        DataFolder.SetOverride(null);
        Log.WriteToStandardError = wroteToStandardError;
        Directory.Delete(dataRoot, recursive: true);
    }

    [Fact]
    public void TheRunKeepsItsAutoSaveAndFingerTrackerAcrossScenesAndWritesProgressOnQuit()
    {
        using var headless = new HeadlessHost();
        Scenes.Register("First", "Scenes/First", scene => _ = new SceneObject("placed"));
        Scenes.Register("Second", "Scenes/Second", _ => { });

        GameStartup.Run();
        GameStartup.BeforeFirstScene();
        headless.LoadScene("First");
        GameStartup.AfterFirstSceneLoaded();
        var player = SaveUtils.Load<PlayerData>();
        // Larger than a 32-bit integer can hold, so a narrowing save would be caught.
        player.currency = 5_000_000_000L;

        Scenes.LoadAsync("Second");
        headless.Run(3, 0.02f);
        // The second scene places nothing itself, so both behaviours must have been carried over.
        Assert.NotNull(Scenes.Active.FindBehaviour<SaveUtils.AutoSaveMono>());
        Assert.NotNull(Scenes.Active.FindBehaviour<FingerManagerMono>());

        headless.Engine.NotifyQuit();
        // Drops the record held in memory, so the next Load has to read what the quit wrote.
        SaveUtils.Reset();
        Assert.Equal(5_000_000_000L, SaveUtils.Load<PlayerData>().currency);
    }
}
