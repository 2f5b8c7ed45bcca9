/*
 * Checks that the object made by SaveUtils.Instantiate outlives a scene load and saves all records
 * when the engine reports focus loss, pause or quit. The fixture's engine raises these
 * notifications directly.
 */
using EmberWings.Engine;
using Korin.Save;

namespace Framework.Tests.Save;

public sealed class AutoSaveTests : IDisposable
{
    private readonly SaveFolderFixture fixture = new();

    public AutoSaveTests() => Scenes.Register("Next", "Scenes/Next.scene", scene => _ = new SceneObject("next"));

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void TheSaverSurvivesSceneLoadsAndSavesOnFocusLossPauseAndQuit()
    {
        SaveUtils.Instantiate();
        // The second call must not add another saver; Assert.Single below depends on it.
        SaveUtils.Instantiate();
        var record = SaveUtils.Load<TestRecord>();
        fixture.Host.LoadScene("Next");

        var saver = Assert.Single(Scenes.Active.RootObjects, o => o.Name == "[Korin] Auto Save");
        Assert.IsType<SaveUtils.AutoSaveMono>(Assert.Single(saver.Behaviours));
        fixture.Host.Run(1, 0.02f);
        Assert.Empty(fixture.FileNames("test_record"));

        record.level = 2;
        fixture.Host.Engine.NotifyFocusLost();
        record.level = 3;
        fixture.Host.Engine.NotifyPause();
        fixture.Host.Engine.NotifyQuit();

        // A new record starts at slot 0, so the three saves go to slots 1, 2 and 0: level 2 lands
        // in slot 1, level 3 in the other two.
        Assert.Equal(0, record.currentFileIdx);
        Assert.Equal(["test_record_0.data", "test_record_1.data", "test_record_2.data"], fixture.FileNames("test_record"));
        Assert.Contains("\"level\":2", File.ReadAllText(SaveUtils.GetFilePath("test_record", 1)), StringComparison.Ordinal);
        Assert.Contains("\"level\":3", File.ReadAllText(SaveUtils.GetFilePath("test_record", 0)), StringComparison.Ordinal);
    }
}
