using System.Numerics;
using EmberWings.Engine;
using Game.Boot;
using Game.Hangar.Tutorial;
using Game.Save;
using Game.Tests.Support;
using Korin.Save;

namespace Game.Tests.Hangar.Tutorial;

/// <summary>
/// The lesson of a new player's first hangar visit, played by a finger that follows only what the screen shows:
/// the hand, and the frame of what it highlights. It never reads the lesson's or the board's state.
/// </summary>
public sealed class FirstMergeLessonTests : IDisposable
{
    /// <summary>What the first mission pays a player who declines the doubled reward: three camps at 30.</summary>
    private const long FirstMissionPay = 90;

    private const long FirstPrice = 100;

    private readonly GameHost game = new();
    private readonly LessonFinger finger;

    public FirstMergeLessonTests()
    {
        finger = new LessonFinger(game);
        GameStartup.AfterFirstSceneLoaded();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANewPlayerIsLedFromBuyThroughTheMergeAndTheMountToTakeOffWithTheMergedGun()
    {
        NewPlayerAfterTheFirstMission(FirstMissionPay);
        game.Host.LoadScene("HangarScene");
        game.Frames(10);
        var data = SaveUtils.Load<PlayerData>();
        Assert.Equal(FirstPrice, data.currency);

        // Tap: the frame is round the buy button and the hand taps inside it.
        var frame = LessonFinger.Highlighted() ?? throw new InvalidOperationException("nothing is highlighted at the start of the lesson");
        var hand = LessonFinger.HandPoint() ?? throw new InvalidOperationException("no hand at the start of the lesson");
        Assert.True(frame.Contains(hand), "the hand taps inside the highlighted button");
        Assert.True(frame.Contains(ButtonCentre("Buy")), "the highlight is on the buy button");

        // Elsewhere gets nothing: the map button and the board lie under the tint.
        finger.Tap(ButtonCentre("Map"));
        finger.Tap(new Vector2(270f, 500f));
        game.Frames(10);
        Assert.False(MapOpen(), "the map stays shut");
        Assert.Equal(FirstPrice, data.currency);
        Assert.Equal(1, Guns("machine_gun_1"));

        finger.Tap(hand);
        game.Frames(20);
        Assert.Equal(0, data.currency);
        Assert.Equal(2, Guns("machine_gun_1"));
        Assert.Null(LessonFinger.Highlighted());

        // Drag: where the hand drags, the new gun onto the first; then the merged gun to where the hand goes next.
        finger.DragAsTheHandShows();
        game.Frames(30);
        Assert.Equal(0, Guns("machine_gun_1"));
        Assert.Equal(1, Guns("machine_gun_2"));

        finger.DragAsTheHandShows();
        game.Frames(30);
        Assert.Equal("machine_gun_2", data.equipCells.Single(c => c.cellIdx == PlayerData.firstGunCellIdx).mergeItemId);

        // Go, forced: a tap anywhere but where the hand taps is swallowed, the gun is not picked up, the map stays shut.
        var go = LessonFinger.HandPoint() ?? throw new InvalidOperationException("no hand for the take-off");
        Assert.True(Vector2.Distance(go, ButtonCentre("Go")) < 5f, "the hand taps go");
        finger.Tap(ScreenOf(Pad("Equip Cell 2")));
        finger.Tap(ButtonCentre("Map"));
        game.Frames(10);
        Assert.Equal("HangarScene", Scenes.Active.Name);
        Assert.False(MapOpen(), "the map stays shut");
        Assert.Equal("machine_gun_2", data.equipCells.Single(c => c.cellIdx == PlayerData.firstGunCellIdx).mergeItemId);

        finger.Tap(go);
        for (var i = 0; i < 600 && Scenes.Active.Name == "HangarScene"; i++)
        {
            game.Frames();
        }

        Assert.Equal(2, CustomSceneManager.LevelNo);
        Assert.NotEqual("HangarScene", Scenes.Active.Name);
        game.Frames(5);
        var plane = Scenes.Active.RootObjects.First(o => !o.IsDestroyed && o.Name.StartsWith(PlayerData.firstPlaneId, StringComparison.Ordinal));
        var mount = ScreenFingers.Find(plane.Transform, $"Mount {PlayerData.firstGunCellIdx}")!;
        Assert.StartsWith("machine_gun_2", mount.GetChild(0).SceneObject.Name, StringComparison.Ordinal);
        Assert.Equal(1, data.numberOfItemsPurchased);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void TheLessonsPurchaseLandsOnTheCellItPointsAtWhateverTheSeedAndTheSceneKeepsItsOwnRandomStream()
    {
        var drawn = new List<float>();
        foreach (var seed in new[] { 7, 12345 })
        {
            NewPlayerAfterTheFirstMission(FirstMissionPay);
            var data = SaveUtils.Load<PlayerData>();
            data.numberOfItemsPurchased = 0;
            data.equipCells = [new CellData(PlayerData.firstGunId, PlayerData.firstGunCellIdx)];
            data.mergeCells = [];
            Rng.Seed(seed);
            game.Host.LoadScene("HangarScene");
            game.Frames(10);
            finger.Tap(LessonFinger.HandPoint()!.Value);
            game.Frames(10);

            Assert.True(Guns("machine_gun_1", onPad: "Merge Cell 11") == 1, $"with seed {seed} the purchase stands on the last pad of the board");
            drawn.Add(Rng.Value);
        }

        // Had the lesson reseeded the scene's stream, everything drawn after it would be the same for any seed.
        Assert.NotEqual(drawn[0], drawn[1]);
    }

    [Fact]
    public void TheDragGuideFollowsTheGunTheFingerCarriesAndShowsTheDragWithoutAllocating()
    {
        NewPlayerAfterTheFirstMission(FirstMissionPay);
        game.Host.LoadScene("HangarScene");
        game.Frames(10);
        finger.TapTheHand();
        game.Frames(60);
        Allocations.AssertNone(() => game.Frames(30));

        // Picked up and carried part of the way, the gun leads the hand's demonstration from where it is now.
        var pad = ScreenOf(Pad($"Merge Cell {TutorialSystem.firstGunIdx}"));
        var carried = pad + new Vector2(-120f, -60f);
        finger.Mouse(true, pad);
        for (var i = 1; i <= 6; i++)
        {
            finger.Mouse(true, Vector2.Lerp(pad, carried, i / 6f));
        }

        var starts = new List<Vector2>();
        var wasPressing = true;
        for (var i = 0; i < 300 && starts.Count < 2; i++)
        {
            finger.Mouse(true, carried);
            var pressing = LessonFinger.HandPressing();
            if (pressing && !wasPressing)
            {
                starts.Add(LessonFinger.HandPoint()!.Value);
            }

            wasPressing = pressing;
        }

        Assert.NotEmpty(starts);
        Assert.All(starts, s => Assert.True(Vector2.Distance(s, carried) < 60f && Vector2.Distance(s, pad) > 80f, $"the demonstration starts at {s}, the gun is carried at {carried}, its pad is at {pad}"));
    }

    /// <summary>
    /// A visit left before buying comes back to the same lesson without more money; money above the price is
    /// left alone; a visit left after buying is the player's own board, never cleared and never topped up.
    /// </summary>
    [Theory]
    [InlineData(FirstMissionPay, 0, FirstPrice, true)]
    [InlineData(250, 0, 250, true)]
    [InlineData(40, 1, 40, false)]
    public void LeavingTheLessonAndComingBackNeverPaysTwiceNorClearsWhatWasBought(long money, int purchased, long moneyOnEachVisit, bool lesson)
    {
        NewPlayerAfterTheFirstMission(money);
        var data = SaveUtils.Load<PlayerData>();
        if (purchased > 0)
        {
            // Bought in the lesson, left before the merge.
            data.numberOfItemsPurchased = purchased;
            data.equipCells = [];
            data.mergeCells = [new CellData("machine_gun_1", TutorialSystem.firstGunIdx), new CellData("machine_gun_1", TutorialSystem.secondGunIdx)];
        }

        for (var visit = 0; visit < 2; visit++)
        {
            game.Host.LoadScene("HangarScene");
            game.Frames(10);
            Assert.Equal(moneyOnEachVisit, data.currency);
            Assert.Equal(lesson, LessonFinger.HandPoint() is not null);
            Assert.Equal(purchased > 0 ? 2 : 1, Guns("machine_gun_1"));
        }
    }

    [Fact]
    public void AReturningPlayerKeepsTheBoardAndMoneyTheyBuiltAcrossThreeVisits()
    {
        var data = SaveUtils.Load<PlayerData>();
        data.lastUnlockedLevel = 2;
        data.currency = 37;
        data.numberOfItemsPurchased = 3;
        data.mergeCells = [new CellData("shield_1", 0), new CellData("machine_gun_1", 5)];
        data.equipCells = [new CellData("machine_gun_2", PlayerData.firstGunCellIdx)];

        for (var visit = 0; visit < 3; visit++)
        {
            game.Host.LoadScene("HangarScene");
            game.Frames(20);
            Assert.Null(LessonFinger.HandPoint());
            Assert.Null(LessonFinger.Highlighted());
            Assert.Equal(37, data.currency);
            Assert.Equal(1, Guns("shield_1", onPad: "Merge Cell 0"));
            Assert.Equal(1, Guns("machine_gun_1", onPad: "Merge Cell 5"));
            Assert.Equal(1, Guns("machine_gun_2", onPad: "Equip Cell 2"));
            Assert.Equal(["shield_1", "machine_gun_1"], data.mergeCells.Where(c => c.mergeItemId.Length > 0).Select(c => c.mergeItemId));
            Assert.Equal(["machine_gun_2"], data.equipCells.Where(c => c.mergeItemId.Length > 0).Select(c => c.mergeItemId));
        }

        Assert.Empty(game.Log.Errors);
    }

    private static void NewPlayerAfterTheFirstMission(long money)
    {
        var data = SaveUtils.Load<PlayerData>();
        data.lastUnlockedLevel = 2;
        data.currency = money;
    }

    private static bool MapOpen() => Scenes.Active.RootObjects.Any(o => !o.IsDestroyed && o.Name.StartsWith("Map Popup", StringComparison.Ordinal));

    private static Vector2 ButtonCentre(string name) => ScreenFingers.ScreenCentre(ScreenFingers.Find(name) ?? throw new InvalidOperationException($"no {name} on the screen"));

    private static int Guns(string id, string? onPad = null) => Scenes.Active.RootObjects.Count(o =>
        !o.IsDestroyed && o.Name.StartsWith(id, StringComparison.Ordinal) && o.Name.Length - id.Length <= 7
        && (onPad is null || Vector3.Distance(o.Transform.Position, Pad(onPad)) < 0.05f));

    private static Vector3 Pad(string name) => Scenes.Active.RootObjects.First(o => o.Name == name).Transform.Position;

    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
