/*
 * Checks scene registration, loading and the asset registry on a headless host. Scenes.LoadAsync
 * records a request, and a later host.Run swaps scenes at a frame boundary: old objects are
 * destroyed, kept roots move over, and the new scene is built. Recorders write lifecycle calls to
 * a shared journal, whose order the tests compare. The two behaviours at the end act from inside
 * lifecycle callbacks to test requests made in the middle of a swap.
 */
using EmberWings.Engine;
using Engine.Tests.Support;

namespace Engine.Tests.SceneLoading;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();

    public SceneLoadingTests()
    {
        // Recorders created inside scene builds are never handed a journal here; they reach this
        // one through the static Ambient. It has to be set before a scene is built, and Dispose
        // clears it so that it does not carry over into other tests.
        Recorder.Ambient = journal;
        Scenes.Register("HangarScene", "Scenes/Hangar.scene", _ =>
        {
            var hangar = new SceneObject("hangar");
            hangar.AddBehaviour<PlainRecorder>();
            new SceneObject("board", hangar.Transform).AddBehaviour<PlainRecorder>();
        });
        Scenes.Register("Mission", "Scenes/Mission.scene", _ => new SceneObject("mission").AddBehaviour<PlainRecorder>());
    }

    public void Dispose()
    {
        Recorder.Ambient = null;
        host.Dispose();
    }

    [Fact]
    public void LoadSwapsAtTheNextFrameBoundaryDestroyingAllButKeptObjects()
    {
        host.LoadScene("HangarScene");
        var keeper = new SceneObject("keeper") { KeepAcrossSceneLoads = true };
        keeper.AddBehaviour<PlainRecorder>();
        var hangar = Scenes.Active.RootObjects[0];
        var loader = new SceneObject("loader").AddBehaviour<PlainRecorder>();
        SceneLoad? load = null;
        var doneInSameFrame = true;
        // Runs one frame before the action is attached, so the start calls of the first scene are
        // over before the load is requested.
        host.Run(1, 0.02f);
        loader.OnUpdateAction = _ =>
        {
            // The action runs in each update, so ??= keeps it to one request while IsDone is read
            // again each time.
            load ??= Scenes.LoadAsync("Scenes/Mission.scene");
            doneInSameFrame = load.IsDone;
        };

        // The request is made inside this frame, and the old scene stays active to its end. The
        // swap belongs to the next frame.
        host.Run(1, 0.02f);
        Assert.False(doneInSameFrame);
        Assert.False(load!.IsDone);
        Assert.Equal("HangarScene", Scenes.Active.Name);
        journal.Clear();

        host.Run(1, 0.02f);

        Assert.True(load.IsDone);
        var scene = Scenes.Active;
        Assert.Equal(("Mission", "Scenes/Mission.scene", true), (scene.Name, scene.Path, scene.IsLoaded));
        Assert.True(hangar.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Equal(["keeper", "mission"], scene.RootObjects.Select(o => o.Name));
        Assert.Same(keeper, keeper.GetBehaviour<PlainRecorder>()!.SceneObject);
        // Old objects go root by root, parent before child, each disabled and then destroyed,
        // before the new scene creates anything. The kept object appears just once, in its normal
        // update. Fixed steps are filtered out, and Take limits the comparison to the eleven
        // expected lines.
        Assert.Equal(
            [
                "hangar.disable", "hangar.destroyed(obj:True,exists:False,self:True)",
                "board.disable", "board.destroyed(obj:True,exists:False,self:True)",
                "loader.disable", "loader.destroyed(obj:True,exists:False,self:True)",
                "mission.create", "mission.enable",
                "mission.start", "keeper.update", "mission.update",
            ],
            journal.Lines.Where(l => !l.EndsWith(".fixed", StringComparison.Ordinal)).Take(11));
        Assert.Single(journal.Matching("mission.create"));
        // Moving to another scene must not run the kept object's creation again.
        Assert.Empty(journal.Matching("keeper.create"));
    }

    [Fact]
    public void KeptObjectsAreFoundInTheNewScene()
    {
        var keeper = new SceneObject("keeper") { KeepAcrossSceneLoads = true };
        var recorder = keeper.AddBehaviour<LateRecorder>();
        // The keep flag is set on the root alone; the child and grandchild have to follow through
        // the hierarchy.
        var cargo = new SceneObject("cargo", keeper.Transform);
        var deep = new SceneObject("deep", cargo.Transform).AddBehaviour<EarlyRecorder>();

        host.LoadScene("Mission");

        Assert.Same(recorder, Scenes.FindBehaviour<LateRecorder>());
        Assert.Same(Scenes.Active, keeper.Scene);
        // The children travel with their root: they belong to the new scene and are found in it.
        Assert.Same(Scenes.Active, cargo.Scene);
        Assert.Same(Scenes.Active, deep.SceneObject.Scene);
        Assert.Same(deep, Scenes.FindBehaviour<EarlyRecorder>());
    }

    [Fact]
    public void TwoLoadsAskedForInOneFrameSwapOnceAndTheSecondIsLogged()
    {
        host.LoadScene("HangarScene");
        var swaps = 0;
        Scenes.SceneLoaded += _ => swaps++;
        using var log = new LogCapture();

        var first = Scenes.LoadAsync("Mission");
        var second = Scenes.LoadAsync("HangarScene");
        // A second frame gives a wrongly queued load the chance to show up as another swap.
        host.Run(2, 0.02f);

        Assert.Equal(1, swaps);
        Assert.Equal("Mission", Scenes.Active.Name);
        // The ignored request returns the pending load, so its caller sees the Mission load
        // finish, not the scene it asked for.
        Assert.Same(first, second);
        Assert.True(first.IsDone);
        Assert.True(log.Has(LogLevel.Warning, "load of \"HangarScene\" ignored"));
    }

    [Fact]
    public void SceneChangesAreAnnouncedWithThePreviousAndTheNewScene()
    {
        host.LoadScene("HangarScene");
        var heard = new List<string>();
        Scenes.SceneUnloaded += s => heard.Add($"unloaded {s.Name} ({s.RootObjects.Count} objects)");
        // The failing listener is added ahead of the recording one for the same event, so the
        // "changed" line proves that later listeners still run.
        Scenes.ActiveSceneChanged += (_, _) => throw new InvalidOperationException("listener broke");
        Scenes.ActiveSceneChanged += (previous, next) => heard.Add($"changed {previous.Name} -> {next.Name}");
        Scenes.SceneLoaded += s => heard.Add($"loaded {s.Name}, mission created: {journal.Matching("mission.create").Length}");
        using var log = new LogCapture();

        Scenes.LoadAsync("Mission");
        host.Run(1, 0.02f);

        // Unloading is announced after the old objects are gone, hence the count of 0, and loading
        // after the new objects have been created.
        Assert.Equal(["unloaded HangarScene (0 objects)", "changed HangarScene -> Mission", "loaded Mission, mission created: 1"], heard);
        Assert.True(log.Has(LogLevel.Error, "listener broke"));
    }

    [Fact]
    public void RegisteredScenesAreListedInOrderAndLoadByIndex()
    {
        // Registering a known name replaces the entry in its place: Mission keeps index 1 and its
        // former path is no longer found.
        Scenes.Register("Mission", "Scenes/Mission-2.scene", _ => new SceneObject("mission two").Layer = Layers.Default);

        Assert.Equal(
            [new RegisteredScene("HangarScene", "Scenes/Hangar.scene", 0), new RegisteredScene("Mission", "Scenes/Mission-2.scene", 1)],
            Scenes.Registered);
        Assert.False(Scenes.IsRegistered("Scenes/Mission.scene"));

        Scenes.LoadAsync(1);
        host.Run(1, 0.02f);
        Assert.Equal(("Mission", 1), (Scenes.Active.Name, Scenes.Active.BuildIndex));
        Assert.Equal("mission two", Scenes.Active.RootObjects[0].Name);
        Assert.Throws<ArgumentOutOfRangeException>(() => Scenes.LoadAsync(2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ObjectsMadeByDestroyNotificationsOfTheUnloadDieWithTheOldScene(bool keepTheSpawn)
    {
        host.LoadScene("HangarScene");
        var dropper = new SceneObject("dropper").AddBehaviour<SpawnOnDestroy>();
        // Read when the object is destroyed, so setting it after AddBehaviour is early enough.
        dropper.KeepSpawn = keepTheSpawn;

        // The dropper spawns while its scene is being unloaded. A plain spawn must be destroyed in
        // that same unload, with its notification, or it would leak into Mission. A kept one moves
        // over and updates in the frame below.
        host.LoadScene("Mission");
        host.Run(1, 0.02f);

        var spawn = dropper.Spawned!;
        Assert.Equal(!keepTheSpawn, spawn.IsDestroyed);
        Assert.Equal(keepTheSpawn, Scenes.Active.RootObjects.Contains(spawn));
        Assert.Equal(keepTheSpawn ? 1 : 0, journal.Matching("spawn.update").Length);
        Assert.Equal(keepTheSpawn ? 0 : 1, journal.Matching("spawn.destroyed(obj:True,exists:False,self:True)").Length);
    }

    [Fact]
    public void ALoadAskedForWhileASceneIsBuiltWaitsForTheNextFrameBoundary()
    {
        var builds = 0;
        Scenes.Register("Again", "Scenes/Again.scene", _ =>
        {
            builds++;
            // The name is set after AddBehaviour, so this relies on OnCreate running once the
            // build callback is done.
            new SceneObject("again").AddBehaviour<LoadOnCreate>().SceneName = "Again";
        });
        host.LoadScene("Again");
        journal.Clear();

        host.Run(2, 0.02f);

        // LoadScene builds once, and each build requests another. Held to frame boundaries, two
        // frames add two builds, and each new object updates once. Without the wait, the builds
        // would nest without end.
        Assert.Equal(3, builds);
        Assert.Equal(2, journal.Matching("again.update").Length);
    }

    [Fact]
    public void UnknownSceneIsRefused()
    {
        // An unknown name fails at the call itself, before there is a load to wait for.
        Assert.Throws<ArgumentException>(() => Scenes.LoadAsync("Nowhere"));
        Assert.True(Scenes.IsRegistered("Scenes/Hangar.scene"));
    }

    [Fact]
    public void AssetsAreLoadedByNameAndTypeFromOneRegistry()
    {
        var template = new Template("LoadingUI");
        Assets.Register("LoadingUI", template);

        Assert.Same(template, Assets.Load<Template>("LoadingUI"));
        // A registered name asked for as the wrong type gives null, the same as a missing name,
        // and does not throw.
        Assert.Null(Assets.Load<string>("LoadingUI"));
        Assert.Null(Assets.Load<Template>("Missing"));
    }
}

/// <summary>
/// Creates an object from its own destroy notification and keeps a reference, so the test can
/// inspect the spawn after this behaviour is gone.
/// </summary>
public sealed class SpawnOnDestroy : Behaviour
{
    public bool KeepSpawn;
    public SceneObject? Spawned;

    protected override void OnDestroyed()
    {
        Spawned = new SceneObject("spawn") { KeepAcrossSceneLoads = KeepSpawn };
        Spawned.AddBehaviour<PlainRecorder>();
    }
}

/// <summary>
/// Requests a load while its own scene is still being brought up. Overriding OnCreate leaves the
/// recorder's other callbacks in place, which is how the test can count updates.
/// </summary>
public sealed class LoadOnCreate : Recorder
{
    public string SceneName = "";

    protected override void OnCreate() => Scenes.LoadAsync(SceneName);
}
