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

    private const string Won = "Level01 won";

    private const string Lost = "Blitz lost";

    // A scene change shows the loading screen for a second or two; ten times that is stuck.
    private const int MaxLoadingFrames = 1200;

    // What a player meets on top of the scenes, by the names of their objects.
    private static readonly string[] popups =
    [
        Game.Interface.Popups.MissionPopups.ContinueName, Game.Interface.Popups.MissionPopups.RestartName,
        Game.Hangar.PlaneShop.ShopPopupTemplate.Name, Game.Hangar.Map.MapPopupTemplate.Name, SDK.LocalAdPlaceholder.CloseButtonName,
    ];

    private static readonly Key[] keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<int> Seeds => new() { 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomPlayOverEverySceneLogsNoErrorAndLeavesARecordThatLoads(int seed)
    {
        var random = new Random(seed);
        var monkey = new Monkey(random, ButtonCentres);
        var plainInput = game.Host.FeedInput;
        Action<int> monkeyInput = _ => monkey.Feed();
        game.Host.FeedInput = monkeyInput;
        // "won": the first mission flown to its end by the scripted pilot, first of all, while the plane still
        // carries its gun (the monkey may take it off in the hangar); "lost": a timed one left to run out. So the
        // monkey meets both result popups.
        var starts = new List<string> { Won, "BootScene", CustomSceneManager.HangarScene, Lost };
        starts.AddRange(LevelCatalog.DefaultList().scenes.Skip(1).Select(s => s.scenePath).Distinct(StringComparer.Ordinal));
        var visited = new SortedSet<string>(StringComparer.Ordinal);
        // The campaign map opens after take-off only when the remote values ask for it.
        File.WriteAllText(Path.Combine(game.DataRoot, SDK.RemoteValues.FileName), """{"show_map":"1"}""");
        // As the program does before its first scene: the saver that writes at focus loss, pause and quit.
        SaveUtils.Instantiate();
        foreach (var start in starts)
        {
            game.Host.LoadScene(start switch { Won => "Level01", Lost => LevelCatalog.Blitz.ScenePath, _ => start });
            if (start == "BootScene")
            {
                GameStartup.AfterFirstSceneLoaded();
            }
            else
            {
                Korin.Input.FingerManagerMono.Instantiate();
            }

            if (start == Lost)
            {
                game.Host.FeedInput = plainInput;
                for (var i = 0; i < 7200 && ScreenFingers.Find(Game.Interface.Popups.MissionPopups.RestartName) is null; i++)
                {
                    game.Frames();
                }

                Assert.NotNull(ScreenFingers.Find(Game.Interface.Popups.MissionPopups.RestartName));
                game.Host.FeedInput = monkeyInput;
            }

            if (start == Won)
            {
                var controller = Scenes.FindBehaviour<Game.Missions.Common.LevelController>()!;
                var seconds = new ScriptedPilot(game).Fly(game, controller, 150f);
                Assert.True(
                    controller.LevelState.gameState == Game.Missions.Common.GameState.LevelCompleted,
                    $"seed {seed}: the pilot's mission ended {controller.LevelState.gameState} after {seconds} s");
                game.Host.FeedInput = monkeyInput;
            }

            var loadingFrames = 0;
            for (var frame = 0; frame < FramesPerStart; frame++)
            {
                game.Frames();
                visited.Add(Scenes.Active.Name);
                var where = $"seed {seed}, from {start}, frame {frame} in {Scenes.Active.Name}";
                Assert.True(game.Log.Errors.Length == 0, $"{where}: {string.Join(" | ", game.Log.Errors)}");
                loadingFrames = Scenes.FindBehaviour<SceneLoaderMono>() is null ? 0 : loadingFrames + 1;
                Assert.True(loadingFrames < MaxLoadingFrames, $"{where}: the scene change has not ended after {loadingFrames} frames");
                if (frame % 10 == 0)
                {
                    AssertPositionsAreNumbers(where);
                    visited.UnionWith(popups.Where(p => ScreenFingers.Find(p) is not null || Scenes.Active.RootObjects.Any(o => !o.IsDestroyed && o.ActiveInHierarchy && o.Name.StartsWith(p, StringComparison.Ordinal))));
                }
            }

            // A player cannot leave a scene while an ad covers it, nor with a finger still down; the jump to the
            // next start must not either, or the next scene would meet a finger it never saw begin.
            game.Host.FeedInput = plainInput;
            CloseAnyAd($"seed {seed}, from {start}");
            game.Host.FeedInput = plainInput;
            game.Frames(2);
            game.Host.FeedInput = monkeyInput;

            // The auto-save's moment, then the record as a restart would read it.
            game.Host.Engine.NotifyPause();
            AssertRecordOnDiskLoads($"seed {seed}, from {start}");
        }

        output.WriteLine($"seed {seed}: {string.Join(", ", visited)}; buttons tapped: {string.Join(", ", monkey.Tapped)}");
        Assert.True(visited.Count > starts.Count / 2, "the monkey met the scenes it was started in");
        Assert.Contains(CustomSceneManager.HangarScene, visited);
    }

    // Where a player's eye goes first: the middle of a button that takes a tap now.
    private static List<(string Name, Vector2 At)> ButtonCentres()
    {
        var buttons = new List<Button>();
        Scenes.FindBehaviours(buttons);
        return buttons
            .Where(b => b.IsInteractable && b.SceneObject.GetBehaviour<RectTransform>() is { Canvas: not null })
            .Select(b => (b.SceneObject.Name, ScreenFingers.ScreenCentre(b.Transform)))
            .ToList();
    }

    private void CloseAnyAd(string where)
    {
        var fingers = new ScreenFingers(game);
        for (var i = 0; i < 300 && Korin.Services.AdService.Instance is { ShowingAd: true }; i++)
        {
            if (ScreenFingers.Find(SDK.LocalAdPlaceholder.CloseButtonName) is not null)
            {
                fingers.Tap(SDK.LocalAdPlaceholder.CloseButtonName);
            }

            game.Frames(10);
        }

        Assert.False(Korin.Services.AdService.Instance is { ShowingAd: true }, $"{where}: the ad on screen could not be closed");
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

    /// <summary>Up to two fingers wandering and lifting, mouse taps and drags, a button now and then, and keys.</summary>
    private sealed class Monkey(Random random, Func<List<(string Name, Vector2 At)>> buttons)
    {
        /// <summary>The buttons tapped so far, by name.</summary>
        public SortedSet<string> Tapped { get; } = new(StringComparer.Ordinal);

        private const int Width = 540;
        private const int Height = 960;

        private readonly Vector2?[] fingers = new Vector2?[2];
        private Vector2 mouse = new(Width / 2f, Height / 2f);
        private bool mouseHeld;
        private bool tapping;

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
            if (mouseHeld && tapping)
            {
                mouseHeld = false;
                tapping = false;
            }
            else if (!mouseHeld && mouseRoll < 0.03 && buttons() is { Count: > 0 } centres)
            {
                var (name, at) = centres[random.Next(centres.Count)];
                mouse = at;
                Tapped.Add(name);
                mouseHeld = true;
                tapping = true;
            }
            else if (mouseHeld)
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
