/*
 * Runs the game's boot and scene changes headlessly and checks which scene ends up active, what is
 * logged, and how the loading overlay behaves. Boot optionally stores an edited player record and
 * then loads BootScene; from there the tests only advance frames and observe. Services such as the
 * ad SDK start and the remote values are replaced on the host before the scene or level that uses
 * them is loaded. Scene changes take many frames because the overlay fades in first, so a test
 * must let enough frames pass before it reads the active scene.
 */
using EmberWings.Engine;
using Game.Boot;
using Game.Missions.Levels;
using Game.Save;
using Game.Services;
using Game.Tests.Support;
using Korin.Save;

namespace Game.Tests.Boot;

public sealed class BootAndLoadingTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// No record is prepared, so the boot sees a player without progress. The file check shows that
    /// the save happens by itself, without the test calling SaveAll.
    /// </summary>
    [Fact]
    public void ANewPlayerGoesStraightIntoLevelOneAndTheRecordIsWrittenOnTheWay()
    {
        Boot();
        game.Frames(120);

        Assert.Equal("Level01", Scenes.Active.Name);
        Assert.Equal(1, CustomSceneManager.LevelNo);
        Assert.True(File.Exists(SaveUtils.GetFilePath("player_data", 1)), "the record is saved at the scene change");
        Assert.Contains("[Korin] Get Install Referrer", game.Log.Lines);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void AReturningPlayerOpensTheHangarAndTheLevelNumberStaysAsItWas(int lastUnlocked)
    {
        // LevelNo is static, so it is set to a known value first. If the boot loaded a level on
        // its way to the hangar, the 0 would be overwritten.
        CustomSceneManager.LevelNo = 0;
        Boot(player => player.lastUnlockedLevel = lastUnlocked);
        game.Frames(120);

        Assert.Equal("HangarScene", Scenes.Active.Name);
        Assert.Equal(0, CustomSceneManager.LevelNo);
    }

    // Worked out from the level lists, so adding a level changes the rows, not the test: an unknown list name
    // falls back to the default list, and past its last level the list's later levels come round again.
    public static TheoryData<string, int, string> ScenesOfListsAndLevels()
    {
        var data = new TheoryData<string, int, string>();
        foreach (var (name, list) in new[]
        {
            ("default", LevelCatalog.DefaultList()),
            ("only_simple_combat", LevelCatalog.OnlySimpleCombatList()),
            ("something else", LevelCatalog.DefaultList()),
        })
        {
            // The highest level number is the array length minus 1. A list of 11 entries thus
            // gives levels 2, 10, 11 and 16 besides the repeat start, the last two lying past its
            // end. Distinct drops numbers that coincide, which would otherwise produce the same
            // test case twice.
            var last = list.scenes.Length - 1;
            foreach (var levelNo in new[] { 2, CustomSceneManager.RepeatStartLevel, last, last + 1, last + 6 }.Distinct())
            {
                // GetScene yields a path, while the active scene is compared by its bare name,
                // hence GetFileName.
                data.Add(name, levelNo, Path.GetFileName(list.GetScene(levelNo, CustomSceneManager.RepeatStartLevel)));
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesOfListsAndLevels))]
    public void TheRemoteListChoiceAndTheRepeatPickTheScene(string list, int levelNo, string scene)
    {
        game.Services.Remote = new RemoteValues { customLevelList = list };
        game.Host.LoadScene("HangarScene");

        CustomSceneManager.LoadLevel(levelNo);
        game.Frames(60);

        Assert.Equal(scene, Scenes.Active.Name);
        Assert.Equal(levelNo, CustomSceneManager.LevelNo);
    }

    [Fact]
    public void HangarToLevelToHangarEachChangeFadesTheOverlayInCoversTheSwapAndFadesItOutThenItIsGone()
    {
        game.Host.LoadScene(CustomSceneManager.HangarScene);
        game.Frames(5);
        foreach (var (change, target) in new (Action Change, string Target)[] { (() => CustomSceneManager.LoadLevel(1), "Level01"), (CustomSceneManager.LoadHangarScene, CustomSceneManager.HangarScene) })
        {
            change();
            // Alpha is recorded as -1 when no overlay exists, which keeps a missing overlay apart
            // from a fully transparent one at 0. The checks below rely on this to find where the
            // fade-out ends.
            var frames = new List<(string Scene, float Alpha, float Spin)>();
            for (var i = 0; i < 60; i++)
            {
                game.Frames(1);
                var overlay = Scenes.FindBehaviour<LoadingMono>();
                var spinner = Scenes.FindBehaviour<LoadingCircleEffectMono>();
                frames.Add((Scenes.Active.Name, overlay?.Alpha ?? -1f, spinner is null ? 0f : Rotations.ToEuler(spinner.Transform.LocalRotation).Z));
            }

            // The frames are split at the first one in which the target scene is active. Alpha
            // must be 1 on both sides of that point, so the swap is never visible, and must not
            // fall before it or rise after it.
            var swap = frames.FindIndex(f => f.Scene == target);
            var fadeIn = frames[..swap].Select(f => f.Alpha).ToArray();
            var fadeOut = frames[swap..].Select(f => f.Alpha).TakeWhile(a => a >= 0f).ToArray();
            Assert.InRange(fadeIn[0], 0f, 0.2f);
            Assert.Equal(fadeIn.Order(), fadeIn);
            Assert.Equal(1f, fadeIn[^1]);
            Assert.Contains(fadeIn, a => a is > 0.3f and < 0.7f);
            Assert.Equal(1f, fadeOut[0]);
            Assert.Equal(fadeOut.OrderDescending(), fadeOut);
            Assert.Contains(fadeOut, a => a is > 0.3f and < 0.7f);

            // Both fades together take about 0.3 s, and the spinner turns at 30 degrees a second meanwhile.
            Assert.InRange(fadeIn.Count(a => a < 1f) + fadeOut.Count(a => a < 1f), 16, 22);
            // From the first frame to the last before the swap there are fadeIn.Length - 1 steps,
            // so the expected turn allows one step less or more. The absolute value leaves the
            // direction of the spin open.
            var turned = frames[fadeIn.Length - 1].Spin - frames[0].Spin;
            Assert.InRange(MathF.Abs(turned), 30f * GameHost.Frame * (fadeIn.Length - 2), 30f * GameHost.Frame * fadeIn.Length);

            Assert.Equal(-1f, frames[^1].Alpha);
            Assert.Null(Scenes.FindBehaviour<SceneLoaderMono>());
            Assert.False(SceneLoaderMono.IsLoading);
        }

        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Three frames in, the overlay is still fading, so the first load is under way. The 60 frames
    /// that follow let it finish, so that the refusal of the unknown name is due to the name and
    /// not to a load in progress.
    /// </summary>
    [Fact]
    public void ARequestWhileALoadIsUnderWayIsIgnoredAndAnUnknownSceneIsRefused()
    {
        game.Host.LoadScene("HangarScene");

        Assert.True(SceneLoaderMono.LoadScene("Level01"));
        game.Frames(3);
        Assert.False(SceneLoaderMono.LoadScene("Level02"));
        game.Frames(60);

        Assert.Equal("Level01", Scenes.Active.Name);
        Assert.Contains(game.Log.Lines, l => l.Contains("\"Level02\" was asked for while \"Level01\" loads; ignored", StringComparison.Ordinal));
        Assert.False(SceneLoaderMono.LoadScene("Nowhere"));
        Assert.Contains(game.Log.Errors, e => e.Contains("No scene \"Nowhere\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The replacement start keeps the callback instead of calling it, so the test decides when the
    /// SDK reports. If the boot never started the SDK, report would still be null and the call
    /// would fail the test.
    /// </summary>
    [Fact]
    public void TheBootWaitsForTheAdSdkAndGoesOnWhenItReports()
    {
        Action? report = null;
        game.Services.StartAdSdk = onInitialised => report = onInitialised;
        Boot();
        game.Frames(120);
        Assert.Equal("BootScene", Scenes.Active.Name);

        report!();
        game.Frames(90);
        Assert.Equal("Level01", Scenes.Active.Name);
    }

    /// <summary>
    /// At 60 frames a second, 9 s is just short of the limit. The 2 s more reach 11 s, which leaves
    /// about one second after the timeout for the change of scene.
    /// </summary>
    [Fact]
    public void AnAdSdkThatNeverReportsIsWaitedForTenSecondsThenTheBootGoesOnWithALogLine()
    {
        game.Services.StartAdSdk = _ => { };
        Boot();
        game.Frames(9 * 60);
        Assert.Equal("BootScene", Scenes.Active.Name);

        game.Frames(2 * 60);
        Assert.Equal("Level01", Scenes.Active.Name);
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("has not reported its start after 10 s", StringComparison.Ordinal));
    }

    /// <summary>
    /// The level list is replaced by an empty one after BootScene has loaded, so level 1 has
    /// nothing to open. The error must be logged and the player must still land in a usable scene.
    /// </summary>
    [Fact]
    public void ALevelWithoutASceneFallsBackToTheHangar()
    {
        game.Host.LoadScene("BootScene");
        CustomSceneManager.Instance.defLevelList = new Korin.SceneManager.SceneListScriptable();

        CustomSceneManager.LoadLevel(1);
        game.Frames(60);

        Assert.Equal("HangarScene", Scenes.Active.Name);
        Assert.Contains(game.Log.Errors, e => e.Contains("Level 1 has no scene", StringComparison.Ordinal));
    }

    /// <summary>
    /// The match ignores case and goes by family, not by exact model. The value is checked to be 4
    /// before the boot, so a 1 afterwards comes from the boot; Level0 staying at 4 shows that only
    /// the active settings change and not the preset.
    /// </summary>
    [Theory]
    [InlineData("PowerVR Rogue GE8320", 1)]
    [InlineData("powervr b-series", 1)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 4)]
    [InlineData(Quality.HeadlessDeviceName, 4)]
    public void TheBootTurnsMultisamplingOffOnlyOnThatGraphicsFamily(string device, int samples)
    {
        var quality = Quality.Of(game.Host.Engine);
        quality.GraphicsDeviceName = device;
        Assert.Equal(4, quality.Active.Multisampling);

        Boot();
        game.Frames(2);

        Assert.Equal(samples, quality.Active.Multisampling);
        Assert.Equal(4, quality.Level0.Multisampling);
    }

    /// <summary>
    /// With an edit, the record is loaded, changed and saved before Reset, so that the boot finds
    /// the change as stored data. Without one, nothing is written beforehand, which is what makes
    /// the player a new one.
    /// </summary>
    private void Boot(Action<PlayerData>? edit = null)
    {
        if (edit is not null)
        {
            var player = SaveUtils.Load<PlayerData>();
            edit(player);
            SaveUtils.SaveAll();
            SaveUtils.Reset();
        }

        game.Host.LoadScene("BootScene");
    }
}
