using System.Numerics;
using EmberWings.Engine;
using Game.Boot;
using Game.Missions.Levels;
using Game.Save;
using Game.Tests.Support;
using Korin.Save;
using Xunit.Abstractions;

namespace Game.Tests.Boot;

/// <summary>
/// A seeded monkey over every scene a player meets: the boot, each mission of the campaign with its popups, the
/// hangar with its shop and map. Random fingers, drags, mouse taps and keys for thousands of frames, following
/// whatever scene they lead to. Any error or exception in the log, a position that is no number, a scene change
/// that never ends, or a record on disk that does not load fails the run.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output) : IDisposable
{
    private const int FramesPerStart = 2000;

    // A scene change shows the loading screen for a second or two; ten times that is stuck.
    private const int MaxLoadingFrames = 1200;

    // The ad watchdog's own line when a tap ends an ad request the ad has not answered yet: random taps in the
    // moment before an ad shows meet it by design, and the request ends as a watched one.
    private const string AdWatchdogLine = "[AdService] Callback Error Handler called the callback";

    private static readonly Key[] keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<int> Seeds => new() { 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomPlayOverEverySceneLogsNoErrorAndLeavesARecordThatLoads(int seed)
    {
        var random = new Random(seed);
        var monkey = new Monkey(random);
        game.Host.FeedInput = _ => monkey.Feed();
        var starts = new List<string> { "BootScene", CustomSceneManager.HangarScene };
        starts.AddRange(LevelCatalog.DefaultList().scenes.Skip(1).Select(s => s.scenePath).Distinct(StringComparer.Ordinal));
        var visited = new SortedSet<string>(StringComparer.Ordinal);
        // As the program does before its first scene: the saver that writes at focus loss, pause and quit.
        SaveUtils.Instantiate();
        foreach (var start in starts)
        {
            game.Host.LoadScene(start);
            if (start == "BootScene")
            {
                GameStartup.AfterFirstSceneLoaded();
            }
            else
            {
                Korin.Input.FingerManagerMono.Instantiate();
            }

            var loadingFrames = 0;
            for (var frame = 0; frame < FramesPerStart; frame++)
            {
                game.Frames();
                visited.Add(Scenes.Active.Name);
                var where = $"seed {seed}, from {start}, frame {frame} in {Scenes.Active.Name}";
                var errors = game.Log.Errors.Where(e => e != AdWatchdogLine).ToArray();
                Assert.True(errors.Length == 0, $"{where}: {string.Join(" | ", errors)}");
                loadingFrames = Scenes.FindBehaviour<SceneLoaderMono>() is null ? 0 : loadingFrames + 1;
                Assert.True(loadingFrames < MaxLoadingFrames, $"{where}: the scene change has not ended after {loadingFrames} frames");
                if (frame % 10 == 0)
                {
                    AssertPositionsAreNumbers(where);
                }
            }

            // The auto-save's moment, then the record as a restart would read it.
            game.Host.Engine.NotifyPause();
            AssertRecordOnDiskLoads($"seed {seed}, from {start}");
        }

        output.WriteLine($"seed {seed}: {string.Join(", ", visited)}");
        Assert.True(visited.Count > starts.Count / 2, "the monkey met the scenes it was started in");
        Assert.Contains(CustomSceneManager.HangarScene, visited);
    }

    private static void AssertPositionsAreNumbers(string where)
    {
        foreach (var root in Scenes.Active.RootObjects)
        {
            AssertPositionsAreNumbers(root.Transform, where);
        }
    }

    private static void AssertPositionsAreNumbers(Transform transform, string where)
    {
        var p = transform.Position;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{where}: \"{transform.SceneObject.Name}\" stands at {p}");
        for (var i = 0; i < transform.ChildCount; i++)
        {
            AssertPositionsAreNumbers(transform.GetChild(i), where);
        }
    }

    private void AssertRecordOnDiskLoads(string where)
    {
        var live = SaveUtils.ToJson(SaveUtils.Load<PlayerData>());
        using (var restart = new HeadlessHost())
        {
            DataFolder.SetOverride(game.DataRoot);
            var reread = SaveUtils.Load<PlayerData>();
            Assert.DoesNotContain(game.Log.Lines, l => l.StartsWith("File Corrupted", StringComparison.Ordinal) || l.StartsWith("[PlayerData]", StringComparison.Ordinal));
            Assert.True(live == SaveUtils.ToJson(reread), $"{where}: the record on disk differs from the live one:\n{live}\n{SaveUtils.ToJson(reread)}");
        }

        game.Host.Engine.MakeCurrent();
    }

    /// <summary>Up to two fingers wandering and lifting, mouse taps and drags, and a key now and then.</summary>
    private sealed class Monkey(Random random)
    {
        private const int Width = 540;
        private const int Height = 960;

        private readonly Vector2?[] fingers = new Vector2?[2];
        private Vector2 mouse = new(Width / 2f, Height / 2f);
        private bool mouseHeld;

        public void Feed()
        {
            var frame = new RawInputFrame { ScreenWidth = Width, ScreenHeight = Height, TouchSupported = true };
            for (var id = 0; id < fingers.Length; id++)
            {
                var roll = random.NextDouble();
                if (fingers[id] is { } at)
                {
                    // Mostly a drag on, sometimes a lift; a jump stands for a fast swipe.
                    fingers[id] = roll < 0.08 ? null : roll < 0.12 ? AnyPoint() : Clamp(at + new Vector2(Step(), Step()));
                }
                else if (roll < 0.05)
                {
                    fingers[id] = AnyPoint();
                }

                if (fingers[id] is { } now)
                {
                    frame.AddTouch(id, now);
                }
            }

            var mouseRoll = random.NextDouble();
            if (mouseHeld)
            {
                mouseHeld = mouseRoll >= 0.3;
                mouse = Clamp(mouse + new Vector2(Step(), Step()));
            }
            else if (mouseRoll < 0.04)
            {
                mouse = AnyPoint();
                mouseHeld = true;
            }

            frame.MousePosition = mouse;
            frame.MouseLeftHeld = mouseHeld;
            if (random.NextDouble() < 0.02)
            {
                frame.KeysHeld.Set(keys[random.Next(keys.Length)], true);
            }

            Input.Feed(in frame);
        }

        private float Step() => (float)(random.NextDouble() - 0.5) * 60f;

        private Vector2 AnyPoint() => new((float)random.NextDouble() * Width, (float)random.NextDouble() * Height);

        private static Vector2 Clamp(Vector2 p) => Vector2.Clamp(p, Vector2.Zero, new Vector2(Width, Height));
    }
}
