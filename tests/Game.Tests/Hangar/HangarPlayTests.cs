/*
 * Plays the hangar from the outside: buying, merging and mounting guns, the plane shop, the map
 * and the take-off. Each test edits the loaded player record first, loads the scene, then taps or
 * drags at screen points worked out from live objects. Mouse writes the shared input frame and
 * runs the game one frame, and Tap and Drag are built on it. Results are read from the scene's
 * objects, the error log and the same player record, which the game changes in place.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Boot;
using Game.Hangar;
using Game.Hangar.Map;
using Game.Save;
using Game.Tests.Support;
using Korin.Save;

namespace Game.Tests.Hangar;

/// <summary>
/// The real hangar scene played with a scripted finger: it presses what a player sees (the buttons on the
/// screen, the items on their pads) and never reaches into the systems.
/// </summary>
public sealed class HangarPlayTests : IDisposable
{
    private readonly GameHost game = new();
    private RawInputFrame input = new() { ScreenWidth = 540, ScreenHeight = 960 };

    public HangarPlayTests()
    {
        // The callback passes the field at each call, so whatever Mouse last wrote is what the
        // game sees next.
        game.Host.FeedInput = _ => Input.Feed(in input);
        GameStartup.AfterFirstSceneLoaded();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void BuyTwoMergeThemMountTheResultAndTakeOffIntoTheNextLevelWithTheBoardSaved()
    {
        // Load hands out the record the running game uses, so edits made before LoadScene shape
        // the board, and later asserts on data see what the game did.
        var data = SaveUtils.Load<PlayerData>();
        data.currency = 1000;
        data.lastUnlockedLevel = 3;
        game.Host.LoadScene("HangarScene");
        game.Frames(5);

        Tap(ScreenOfButton("Buy"));
        Tap(ScreenOfButton("Buy"));
        game.Frames(20);
        // The new player's own machine_gun_1 stands on Equip Cell 2, so it is left out to keep
        // only the two purchases.
        var bought = Items("machine_gun_1").Where(o => !OnPad(o, "Equip Cell 2")).ToList();
        Assert.Equal(2, bought.Count);
        // The second purchase costs 15 more than the first: 1000 - 100 - 115 leaves 785.
        Assert.Equal(1000 - 100 - 115, data.currency);

        Drag(bought[0].Transform.Position, bought[1].Transform.Position);
        game.Frames(20);
        var merged = Assert.Single(Items("machine_gun_2"));
        // The merge used up both purchases, so the one level 1 gun left is the one on Equip Cell
        // 2.
        Assert.Single(Items("machine_gun_1"));

        Drag(merged.Transform.Position, Pad("Equip Cell 0"));
        game.Frames(20);
        Assert.True(OnPad(merged, "Equip Cell 0"), "the merged gun stands on the left equipment pad");

        Tap(ScreenOfButton("Go"));
        game.Frames(240);

        // With lastUnlockedLevel at 3 the scene is Level02: the number in the name is one lower
        // than the level.
        Assert.Equal("Level02", Scenes.Active.Name);
        Assert.Empty(game.Log.Errors);
        AssertBoard(data);

        // The mission's plane flies with what the hangar mounted: the merged gun on the first mount.
        var plane = Scenes.Active.RootObjects.First(o => !o.IsDestroyed && o.Name.StartsWith(PlayerData.firstPlaneId, StringComparison.Ordinal));
        var mount = Find(plane.Transform, "Mount 0")!;
        // Assert.Single returns the index of the only child not yet destroyed, and "is var at"
        // always matches, serving just to name that index for the lookup.
        Assert.StartsWith("machine_gun_2", Assert.Single(Enumerable.Range(0, mount.ChildCount), i => !mount.GetChild(i).SceneObject.IsDestroyed) is var at ? mount.GetChild(at).SceneObject.Name : string.Empty, StringComparison.Ordinal);
        Assert.StartsWith("machine_gun_1", Find(plane.Transform, "Mount 2")!.GetChild(0).SceneObject.Name, StringComparison.Ordinal);

        // The scene change wrote the record; a new run reads the same board back from disk.
        using var nextRun = new HeadlessHost();
        // The override points loading at the first run's data folder, so it must come before Load.
        DataFolder.SetOverride(game.DataRoot);
        AssertBoard(SaveUtils.Load<PlayerData>());
    }

    [Fact]
    public void AHangarFrameWithAFullBoardAndAFingerHeldOnTheScreenAllocatesNothing()
    {
        var data = SaveUtils.Load<PlayerData>();
        data.currency = 5000;
        // Fills all 12 board cells, shield_1 on even indices and engine_2 on odd ones.
        data.mergeCells = [.. Enumerable.Range(0, 12).Select(i => new CellData(i % 2 == 0 ? "shield_1" : "engine_2", i))];
        game.Host.LoadScene("HangarScene");
        input.MouseLeftHeld = true;
        input.MousePosition = new Vector2(20f, 500f);
        // These frames get scene loading and first-use work out of the way, so the measurement
        // below covers only steady frames.
        game.Frames(60);

        Allocations.AssertNone(() => game.Frames(30));
    }

    [Fact]
    public void TheShopBuysTheNextPlaneSwingsWhenShortSelectsAnOwnedOneAndPutsTheChoiceOnTheStand()
    {
        var data = SaveUtils.Load<PlayerData>();
        data.currency = 2500;
        var events = new List<string>();
        game.Host.LoadScene("HangarScene");
        game.Frames(3);
        // The hook is set after the scene load because the controller is looked up among the
        // loaded scene's root objects.
        Controller().hooks.sendPlaneBought = events.Add;

        Tap(ScreenOfButton("Shop"));
        game.Frames(30);
        Assert.Equal(["Active", "Buyable", "Locked", "Locked"], CardStates());

        Tap(Card(1));
        game.Frames(20);
        // The second plane takes the whole 2500, which leaves nothing for the third card further
        // down.
        Assert.Equal(0, data.currency);
        Assert.Equal(["plane_1", "plane_2"], data.ownedPlaneIds);
        Assert.Equal("plane_2", data.currentPlaneId);
        Assert.Equal(["plane_2"], events);
        // The third card reads Buyable with a currency of 0: the state tells that the plane is
        // next in the chain, not that the player can pay for it.
        Assert.Equal(["Bought", "Active", "Buyable", "Locked"], CardStates());

        // Too dear: the card only swings.
        Tap(Card(2));
        game.Frames(20);
        Assert.Equal(["plane_1", "plane_2"], data.ownedPlaneIds);

        // Selecting an owned plane is free and sends nothing.
        Tap(Card(0));
        game.Frames(20);
        Assert.Equal("plane_1", data.currentPlaneId);
        Assert.Equal(["plane_2"], events);

        Tap(ScreenOfButton(PopupTemplatesClose));
        game.Frames(30);
        Assert.Null(Scenes.Active.RootObjects.FirstOrDefault(o => o.Name.StartsWith("Plane Shop Popup", StringComparison.Ordinal) && !o.IsDestroyed));
        // Exactly one live plane may remain, so the planes shown for earlier choices must have
        // been destroyed by now.
        var planes = Scenes.Active.RootObjects.Where(o => !o.IsDestroyed && o.Name.StartsWith("plane_", StringComparison.Ordinal)).ToList();
        Assert.StartsWith("plane_1", Assert.Single(planes).Name, StringComparison.Ordinal);
        Assert.True(Vector3.Distance(Pad("Plane Stand"), planes[0].Transform.Position) < 0.01f, "the chosen plane stands on the stand");
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Levels count from 1 and a chunk here holds five, so level 7 has index 6 and falls in chunk 1
    /// at node 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(7, 1, 1)]
    public void TheMapShowsTheChunkOfTheNextLevelAndItsStartLoadsTheLevelOnce(int lastUnlocked, int chunk, int node)
    {
        var data = SaveUtils.Load<PlayerData>();
        data.lastUnlockedLevel = lastUnlocked;
        var loads = 0;
        game.Host.LoadScene("HangarScene");
        game.Frames(3);
        // Counting in place of loading keeps the hangar scene active, so the popup can still be
        // inspected and tapped.
        Controller().hooks.loadLastUnlockedLevel = () => loads++;

        Tap(ScreenOfButton("Map"));
        game.Frames(40);

        var shown = Scenes.Active.RootObjects.FirstOrDefault(o => o.Name.StartsWith("Map Popup", StringComparison.Ordinal));
        Assert.NotNull(shown);
        // Chunk names count from 1, and an instance may or may not carry the "(Clone)" suffix.
        var chunkObject = Find(shown!.Transform, $"Map Chunk {chunk + 1}(Clone)") ?? Find(shown.Transform, $"Map Chunk {chunk + 1}");
        Assert.NotNull(chunkObject);
        for (var i = 0; i < 5; i++)
        {
            // Level numbers run on across chunks: chunk 1 shows Level 6 to Level 10.
            var level = Find(chunkObject!, $"Level {(chunk * 5) + i + 1}")!;
            var look = i < node ? "Completed" : i == node ? "Current" : "Locked";
            Assert.True(Find(level, look)!.SceneObject.ActiveSelf, $"level {(chunk * 5) + i + 1} shows {look}");
        }

        var primary = Find(shown.Transform, "Primary")!;
        var start = primary.SceneObject.GetBehaviour<RectTransform>()!.GetScreenRect(null).Center;
        Tap(start);
        // The second tap at the same point must not start a second load.
        Tap(start);
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// Level 11 loads at once without an error, level 0 loads at once and logs one, and level 5
    /// still shows its chunk but logs that a list of three entries has none for it.
    /// </summary>
    [Theory]
    [InlineData(11, 3, true, "")]
    [InlineData(0, 3, true, "lies before the map")]
    [InlineData(5, 3, false, "has no entry for level 5")]
    public void AMapThatCannotShowTheNextLevelLogsAndLoadsItOrShowsItWithoutTargets(int lastUnlocked, int enemyEntries, bool loadsAtOnce, string error)
    {
        var data = SaveUtils.Load<PlayerData>();
        data.lastUnlockedLevel = lastUnlocked;
        var loads = 0;
        game.Host.LoadScene("HangarScene");
        var enemies = HangarContent.LevelEnemies();
        // Keeps only the first enemyEntries entries, and does so before the map button is tapped.
        Assets.Register(ResourceC.LevelListEnemyType, new LevelEnemyTypeScriptable { levelEnemyType = enemies.levelEnemyType[..enemyEntries] });
        game.Frames(3);
        Controller().hooks.loadLastUnlockedLevel = () => loads++;

        Tap(ScreenOfButton("Map"));
        game.Frames(40);

        Assert.Equal(loadsAtOnce ? 1 : 0, loads);
        // A logged error that contains the expected text is replaced by that text, while any other
        // stays whole and shows up in the failure message. The length check is needed because
        // every string contains the empty string.
        Assert.Equal(error.Length == 0 ? [] : new[] { error }, game.Log.Errors.Select(e => error.Length > 0 && e.Contains(error, StringComparison.Ordinal) ? error : e));
        var popup = Scenes.Active.RootObjects.First(o => o.Name.StartsWith("Map Popup", StringComparison.Ordinal));
        Assert.Equal(!loadsAtOnce, Find(popup.Transform, "Map Chunk 1(Clone)") is not null || Find(popup.Transform, "Map Chunk 1") is not null);
    }

    private const string PopupTemplatesClose = "Close";

    private static HangarController Controller() => Scenes.Active.RootObjects.Select(o => o.GetBehaviour<HangarController>()).First(c => c is not null)!;

    /// <summary>
    /// Reads the states in card order from whichever state objects are active. A card with none
    /// active adds nothing and one with two adds both, so either makes the caller's comparison
    /// fail.
    /// </summary>
    private static List<string> CardStates()
    {
        var popup = Scenes.Active.RootObjects.First(o => o.Name.StartsWith("Plane Shop Popup", StringComparison.Ordinal) && !o.IsDestroyed);
        var cards = Find(popup.Transform, "Cards")!;
        var states = new List<string>();
        for (var i = 0; i < cards.ChildCount; i++)
        {
            var card = cards.GetChild(i);
            foreach (var state in new[] { "Buyable", "Bought", "Active", "Locked" })
            {
                if (Find(card, state) is { SceneObject.ActiveSelf: true })
                {
                    states.Add(state);
                }
            }
        }

        return states;
    }

    private static Vector2 Card(int index)
    {
        var popup = Scenes.Active.RootObjects.First(o => o.Name.StartsWith("Plane Shop Popup", StringComparison.Ordinal) && !o.IsDestroyed);
        var cards = Find(popup.Transform, "Cards")!;
        var found = -1;
        for (var i = 0; i < cards.ChildCount; i++)
        {
            // Only children with a Button count towards index, because the short-circuit leaves
            // found alone for the rest.
            if (cards.GetChild(i).SceneObject.GetBehaviour<Button>() is not null && ++found == index)
            {
                return cards.GetChild(i).SceneObject.GetBehaviour<RectTransform>()!.GetScreenRect(null).Center;
            }
        }

        throw new InvalidOperationException($"no card {index}");
    }

    /// <summary>
    /// Runs on both the live record and the one read back from disk, so the two are held to the
    /// same board.
    /// </summary>
    private static void AssertBoard(PlayerData data)
    {
        Assert.Equal(["machine_gun_2", "", "machine_gun_1"], data.equipCells.Select(c => c.mergeItemId));
        Assert.Equal(12, data.mergeCells.Count);
        Assert.All(data.mergeCells, c => Assert.Equal(string.Empty, c.mergeItemId));
        Assert.Equal(2, data.numberOfItemsPurchased);
    }

    /// <summary>
    /// Allows up to seven characters after the id, the length of "(Clone)", so objects with longer
    /// names that merely start with the id are left out.
    /// </summary>
    private static List<SceneObject> Items(string id) =>
        [.. Scenes.Active.RootObjects.Where(o => !o.IsDestroyed && o.Name.StartsWith(id, StringComparison.Ordinal) && o.Name.Length - id.Length <= 7)];

    private static Vector3 Pad(string name) => Scenes.Active.RootObjects.First(o => o.Name == name).Transform.Position;

    private static bool OnPad(SceneObject item, string pad) => Vector3.Distance(item.Transform.Position, Pad(pad)) < 0.05f;

    /// <summary>The centre on the screen of the top-most live button of that name: a popup's before the hangar's.</summary>
    private static Vector2 ScreenOfButton(string name)
    {
        Transform? button = null;
        // Canvases are visited from the highest sorting order down, and ??= keeps the first hit.
        foreach (var root in Scenes.Active.RootObjects.Where(o => !o.IsDestroyed && o.GetBehaviour<Canvas>() is not null).OrderByDescending(o => o.GetBehaviour<Canvas>()!.SortingOrder))
        {
            button ??= Find(root.Transform, name);
        }

        if (button is null)
        {
            throw new InvalidOperationException($"no button {name}");
        }

        return button.SceneObject.GetBehaviour<RectTransform>()!.GetScreenRect(null).Center;
    }

    /// <summary>
    /// Searches depth first below parent, without testing parent itself. Inactive objects are found
    /// too, which is why callers that care check ActiveSelf.
    /// </summary>
    private static Transform? Find(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            if (Find(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Press and release each get a frame of their own, then two more let the game react: four
    /// frames in all.
    /// </summary>
    private void Tap(Vector2 at)
    {
        Mouse(true, at);
        Mouse(false, at);
        game.Frames(2);
    }

    private void Drag(Vector3 from, Vector3 to)
    {
        Mouse(true, ScreenOf(from));
        for (var i = 1; i <= 8; i++)
        {
            // Dividing by 8f keeps the fraction; the eighth step lands exactly on the target
            // before the release there.
            Mouse(true, ScreenOf(Vector3.Lerp(from, to, i / 8f)));
        }

        Mouse(false, ScreenOf(to));
    }

    private void Mouse(bool held, Vector2 at)
    {
        input.MouseLeftHeld = held;
        input.MousePosition = at;
        game.Frames(1);
    }
}
