/*
 * Runs two complete hosts in one process and checks that their state does not mix. Each Run starts
 * a host with its own save folder, seed and scene, steps it for a fixed number of frames and then
 * quits and reloads its save. The calls must come in the order Start, Frame, Finish; All makes
 * them on one thread, while the test itself can interleave two runs. The results stay in the Run's
 * properties and are compared at the end.
 */
using EmberWings.Engine;
using Framework.Tests.Save;
using Framework.Tests.Support;
using Korin.EcsBridge;
using Korin.Save;

namespace Framework.Tests.Hosting;

/// <summary>Two runs in one process, as tests and tools make them: neither sees the other's saves, objects or dice.</summary>
public sealed class TwoHostsTests
{
    /// <summary>
    /// Also the number of random draws expected from a run, since its Dice draws once per frame.
    /// </summary>
    private const int Frames = 30;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TwoHostsSteppingTheirScenesKeepSeparateSavesRegistriesAndRandomStreams(bool onTwoThreads)
    {
        using var alphaFolder = new TempFolder();
        using var bravoFolder = new TempFolder();
        var alpha = new Run("alpha", seed: 11, objects: 3, alphaFolder.Root);
        var bravo = new Run("bravo", seed: 22, objects: 5, bravoFolder.Root);

        if (onTwoThreads)
        {
            // Each run stays within one task from start to finish, so the two hosts overlap in
            // time on separate tasks.
            await Task.WhenAll(Task.Run(alpha.All), Task.Run(bravo.All));
        }
        else
        {
            // One thread, the hosts in turn frame by frame.
            alpha.Start();
            bravo.Start();
            for (var frame = 0; frame < Frames; frame++)
            {
                alpha.Frame();
                bravo.Frame();
            }

            alpha.Finish();
            bravo.Finish();
        }

        foreach (var run in new[] { alpha, bravo })
        {
            // The runs differ in object count, 3 and 5, so an object registered with the wrong
            // host would show up as a wrong number.
            Assert.Equal(run.Objects, run.WaitingAtLoad);
            Assert.Equal(run.Objects, run.Bound);
            Assert.Equal(Expected(run.Seed), run.Draws);
            Assert.Equal(run.Name, run.Reloaded);
        }

        Assert.NotEqual(alpha.Draws, bravo.Draws);
    }

    /// <summary>
    /// Works out the stream from a separate source with the same seed. If the hosts shared a
    /// stream, each would miss the values drawn by the other and its list would differ from this
    /// one.
    /// </summary>
    private static List<float> Expected(int seed)
    {
        var reference = new RandomSource(seed);
        return Enumerable.Range(0, Frames).Select(_ => reference.Value).ToList();
    }

    private sealed class Run(string name, int seed, int objects, string folder)
    {
        private BridgeHost? bridge;

        public string Name => name;

        public int Seed => seed;

        public int Objects => objects;

        public int WaitingAtLoad { get; private set; }

        public int Bound { get; private set; }

        public List<float> Draws { get; } = [];

        public string? Reloaded { get; private set; }

        public void All()
        {
            Start();
            for (var frame = 0; frame < Frames; frame++)
            {
                Frame();
            }

            Finish();
        }

        public void Start()
        {
            bridge = new BridgeHost();
            // Folder and seed are set before the save system and the scene start, so that the
            // saves go to this run's folder and the first draw comes from its seed.
            DataFolder.SetOverride(folder);
            Rng.Seed(seed);
            SaveUtils.Instantiate();
            Scenes.Register(name, "Scenes/" + name, _ =>
            {
                for (var i = 0; i < objects; i++)
                {
                    BridgeHost.Bound(name + i);
                }

                // The Dice writes into the Run's own list, so the draws can be read after the host
                // is disposed. Its object has no SceneObjectEntity and does not add to the bound
                // count.
                new SceneObject("dice").AddBehaviour<Dice>().Draws = Draws;
            });
            bridge.Host.LoadScene(name);
            WaitingAtLoad = SceneObjectEntity.spawnedEntities.Count;
            Bound = SceneObjectEntityCreation.BindNewSceneObjectsToEntities(bridge.World);
            SaveUtils.Load<TestRecord>().name = name;
        }

        public void Frame() => bridge!.Frames();

        public void Finish()
        {
            // With the hosts taking turns, the other one ran last. The static save calls below
            // need this run's engine to be current again.
            bridge!.Host.Engine.MakeCurrent();
            // The auto-save writes the live record as the run quits; the next start reads it back.
            bridge.Host.Engine.NotifyQuit();
            // Drops the loaded records, so that the name read next has to come from the saved
            // file.
            SaveUtils.Reset();
            Reloaded = SaveUtils.Load<TestRecord>().name;
            bridge.Dispose();
        }
    }

    private sealed class Dice : Behaviour
    {
        public List<float> Draws { get; set; } = [];

        protected override void OnUpdate() => Draws.Add(Rng.Value);
    }
}
