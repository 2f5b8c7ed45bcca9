/*
 * Checks how the hangar board loads, moves, merges, swaps, sells and saves items, and how the
 * equipment cells feed the plane. Tests seed the record or put items straight into cells, play the
 * finger through the rig's mouse, and compare the board as a string of ids. A completed drop also
 * saves the board and remounts the plane from the saved list, so many tests check the cells, the
 * record and the mounts together. Texts and tweens live for a limited number of frames, so it
 * matters when a test reads them.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Hangar;
using Game.Hangar.Board;
using Game.Weapons;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Tests.Hangar.Board;

public sealed class MergeBoardTests
{
    /// <summary>
    /// The merge half of the rig's Board string with all twelve cells empty; tests append " | " and
    /// the three equipment cells.
    /// </summary>
    private const string EmptyMerge = "- - - - - - - - - - - -";

    /// <summary>
    /// With nothing seeded, the gun sits in the third equipment cell, index 2, and in the same
    /// mount on the plane. Saving writes an entry for each cell in index order, with an empty id
    /// for an empty cell.
    /// </summary>
    [Fact]
    public void AFreshRecordMountsTheFirstGunInTheMiddleEquipCellAndTheFirstSaveWritesEveryCell()
    {
        using var rig = new BoardRig();

        Assert.Equal(EmptyMerge + " | - - machine_gun_1", rig.Board());
        Assert.Equal("- - machine_gun_1", rig.Mounted());

        rig.System.Save();
        Assert.Equal(Enumerable.Range(0, 12), rig.Data.mergeCells.Select(c => c.cellIdx));
        Assert.All(rig.Data.mergeCells, c => Assert.Equal(string.Empty, c.mergeItemId));
        Assert.Equal(["", "", "machine_gun_1"], rig.Data.equipCells.Select(c => c.mergeItemId));
    }

    /// <summary>
    /// Each bad entry is dropped on its own. The first entry for a cell wins, so machine_gun_2
    /// keeps cell 5 and shield_2 is refused; 99 and -1 are out of range; an empty id is skipped
    /// without a log line.
    /// </summary>
    [Fact]
    public void BadEntriesAreLoggedAndSkippedAndTheRestLoad()
    {
        using var rig = new BoardRig(data =>
        {
            data.mergeCells =
            [
                new("laser_9", 1), new("machine_gun_2", 99), new("", 3), new("shield_1", 4),
                new("machine_gun_2", 5), new("shield_2", 5), new("machine_gun_1", -1),
            ];
            data.equipCells = [new("shield_1", 0), new("machine_gun_3", 0)];
        });

        Assert.Equal("- - - - shield_1 machine_gun_2 - - - - - - | shield_1 - -", rig.Board());
        // Equipment cells load before merge cells, hence the order. The flag at the end is True
        // where the cell could be used and the id is unknown, and False where the cell is out of
        // range or already taken.
        Assert.Equal(
            [
                "Cannot load cell data 0 machine_gun_3 False",
                "Cannot load cell data 1 laser_9 True",
                "Cannot load cell data 99 machine_gun_2 False",
                "Cannot load cell data 5 shield_2 False",
                "Cannot load cell data -1 machine_gun_1 False",
            ],
            rig.Log.Errors);
    }

    /// <summary>
    /// Null lists are set after loading, so it is Save that meets them: it logs an error for each
    /// and rebuilds both with an entry for each cell, 12 and 3.
    /// </summary>
    [Fact]
    public void MissingListsAreLoggedAndReplacedAtTheNextSave()
    {
        using var rig = new BoardRig();
        rig.Data.mergeCells = null!;
        rig.Data.equipCells = null!;

        rig.System.Save();

        Assert.Equal(12, rig.Data.mergeCells.Count);
        Assert.Equal(3, rig.Data.equipCells.Count);
        Assert.Contains("Merge Cells list is null, not supposed to happen", rig.Log.Errors);
        Assert.Contains("Equip Cells list is null, not supposed to happen", rig.Log.Errors);
    }

    /// <summary>
    /// What decides a merge is the next tier, not the id: machine_gun_1 and machine_gun_1b both
    /// lead to machine_gun_2, while the two cannons share an id but lead to different results. The
    /// star selects the second cannon. That row reads the same before and after the swap, so the
    /// missing MAXED text is what sets it apart from the top-tier row. The note is also data: MAXED
    /// in it means the text is expected.
    /// </summary>
    public static TheoryData<string, string, string, string> Drops => new()
    {
        // dragged, onto, result on the board (dragged from cell 0 onto cell 1), the note.
        { "machine_gun_1", "", "- machine_gun_1", "moves into an empty cell" },
        { "machine_gun_1", "machine_gun_1", "- machine_gun_2", "two of a kind merge" },
        { "machine_gun_1", "machine_gun_1b", "- machine_gun_2", "different ids with the same result merge" },
        { "auto_cannon_1", "auto_cannon_1*", "auto_cannon_1 auto_cannon_1", "the same id with different results swaps" },
        { "machine_gun_3", "machine_gun_3", "machine_gun_3 machine_gun_3", "top tiers of one kind stay: MAXED" },
        { "machine_gun_3", "shield_2", "shield_2 machine_gun_3", "top tiers of two kinds swap" },
        { "machine_gun_1", "shield_1", "shield_1 machine_gun_1", "different items swap" },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void ADropOnACellMovesMergesSwapsOrSaysMaxed(string dragged, string onto, string result, string note)
    {
        // An empty equipment list, unlike an unseeded record, leaves the equipment cells bare, so
        // the items placed below are the only ones on the board.
        using var rig = new BoardRig(data => data.equipCells = []);
        var first = rig.Put(TemplateOf(rig, dragged), rig.MergeCells[0]);
        var second = onto.Length == 0 ? default : rig.Put(TemplateOf(rig, onto), rig.MergeCells[1]);

        rig.Drag(rig.MergeCells[0].Transform.Position, rig.MergeCells[1].Transform.Position);
        // Read right after the drag, because the text is gone once the 30 frames below have run.
        var maxed = MaxedShown(rig);
        rig.Frames(30);

        // The added " -" requires the third cell to be empty too, so an item that landed elsewhere
        // in the row would not pass.
        Assert.True(rig.Board().StartsWith(result + " -", StringComparison.Ordinal), note + ": " + rig.Board());
        AssertInvariant(rig);
        // The drop must have saved by itself: the record is compared with the board cell by cell,
        // with an empty id shown as a dash.
        Assert.Equal(rig.Board().Split(" | ")[0].Split(' '), rig.Data.mergeCells.Select(c => c.mergeItemId.Length == 0 ? "-" : c.mergeItemId));
        Assert.Equal(note.Contains("MAXED", StringComparison.Ordinal), maxed);
        Assert.Equal(0, rig.World.Q().Include<MergeTextComp>().NumberOfEntities());
        if (result.StartsWith('-'))
        {
            // The dragged item may have been moved or used up by a merge; either way cell 0 must
            // not still hold it alive.
            Assert.False(first.IsAlive() && rig.MergeCells[0].entity == first);
        }

        // After a swap both items stand on their new cells once the tweens end.
        foreach (var cell in rig.MergeCells.Take(2).Where(c => c.entity.IsAlive()))
        {
            Assert.True(Vector3.Distance(cell.Transform.Position, cell.entity.GetSceneObject().Transform.Position) < 0.01f);
        }

        GC.KeepAlive(second);
    }

    /// <summary>
    /// The equipment cell is placed 2 units from merge cell 1, so the probe point lies exactly 1
    /// unit from each and the merge cell must win. Between merge cells 0 and 1 the distances are
    /// again equal, 0.75 each, and the lower index wins. A point on the equipment cell itself shows
    /// that it can still be chosen.
    /// </summary>
    [Fact]
    public void ADropExactlyBetweenAMergeCellAndAnEquipCellGoesToTheMergeCellAndOtherTiesToTheEarlierCell()
    {
        using var rig = new BoardRig(data => data.equipCells = []);
        var area = rig.World.Q().Include<MergeAreaComp>().Singleton<MergeAreaComp>().ref1;
        rig.EquipCells[1].Transform.Position = rig.MergeCells[1].Transform.Position + new Vector3(0f, 0f, 2f);

        Assert.Same(rig.MergeCells[1], MergeAndLevelStartSystem.NearestCell(in area, rig.MergeCells[1].Transform.Position + new Vector3(0f, 0f, 1f), out var isEquip));
        Assert.False(isEquip);
        Assert.Same(rig.MergeCells[0], MergeAndLevelStartSystem.NearestCell(in area, (rig.MergeCells[0].Transform.Position + rig.MergeCells[1].Transform.Position) / 2f, out _));
        Assert.Same(rig.EquipCells[1], MergeAndLevelStartSystem.NearestCell(in area, rig.EquipCells[1].Transform.Position, out isEquip));
        Assert.True(isEquip);
    }

    [Fact]
    public void ATapSnapsTheItemBackAndStillSavesAndMounts()
    {
        using var rig = new BoardRig();
        var before = rig.PlaneEntity.GetComponent<WeaponContainerComp>().weapons[2];
        // Emptied so that the save can be seen: the 12 entries checked below can only come from
        // the release of the tap.
        rig.Data.mergeCells = [];

        var at = rig.ScreenOf(rig.EquipCells[2].Transform.Position);
        rig.Mouse(true, at);
        rig.Mouse(false, at);

        Assert.Equal(EmptyMerge + " | - - machine_gun_1", rig.Board());
        Assert.Equal(12, rig.Data.mergeCells.Count);

        // Mounted afresh from the saved list: a new copy of the same gun.
        Assert.Equal("- - machine_gun_1", rig.Mounted());
        Assert.NotEqual(before, rig.PlaneEntity.GetComponent<WeaponContainerComp>().weapons[2]);
    }

    /// <summary>
    /// A third-tier and a first-tier gun are dropped on the centre of the sell area. Each pays 25
    /// whatever its tier, so 7 coins become 57.
    /// </summary>
    [Fact]
    public void SellingPaysTheSamePriceForAnyTierAndEmptiesTheCell()
    {
        using var rig = new BoardRig(data => data.currency = 7);
        rig.Put(rig.Gun3, rig.MergeCells[3]);
        rig.Put(rig.Gun1, rig.MergeCells[7]);

        rig.Drag(rig.MergeCells[3].Transform.Position, new Vector3(4.5f, 0f, -1.5f));
        rig.Drag(rig.MergeCells[7].Transform.Position, new Vector3(4.5f, 0f, -1.5f));
        rig.Frames(40);

        Assert.Equal(7 + (2 * BoardRig.SellPrice), rig.Data.currency);
        Assert.Equal(EmptyMerge, rig.Board().Split(" | ")[0]);
        // What remains is the equipped gun of the fresh record; both sold items must be gone or
        // without a cell.
        Assert.Equal(1, BoardRig.ItemsOnTheBoard(rig));
    }

    /// <summary>
    /// Selling depends on the component, not on the place. With it removed, the drop at x 4.5, z
    /// -1.5 goes to the nearest cell, index 7 at x 2.25, z -1.5, and no money is paid.
    /// </summary>
    [Fact]
    public void WithoutTheSellAreaComponentADropThereGoesToTheNearestCell()
    {
        using var rig = new BoardRig(data => data.equipCells = []);
        rig.World.Q().Include<SellAreaComp>().RemoveComponentAll<SellAreaComp>();
        rig.Put(rig.Gun1, rig.MergeCells[0]);

        rig.Drag(rig.MergeCells[0].Transform.Position, new Vector3(4.5f, 0f, -1.5f));

        Assert.Equal("- - - - - - - machine_gun_1 - - - - | - - -", rig.Board());
        Assert.Equal(0, rig.Data.currency);
    }

    [Fact]
    public void WhileInputIsDisabledAHeldDragFreezes()
    {
        using var rig = new BoardRig(data => data.equipCells = []);
        var item = rig.Put(rig.Gun1, rig.MergeCells[0]);
        rig.Mouse(true, rig.ScreenOf(rig.MergeCells[0].Transform.Position));
        rig.Mouse(true, rig.ScreenOf(rig.MergeCells[2].Transform.Position));
        // The item is already away from its cell here, so this position shows a drag under way
        // rather than one not yet begun.
        var held = item.GetSceneObject().Transform.Position;

        rig.World.Q().Include<MergeAreaComp>().Singleton<MergeAreaComp>().ref1.disableInput = true;
        rig.Mouse(true, rig.ScreenOf(rig.MergeCells[3].Transform.Position));
        // The release is ignored as well: the item neither drops nor snaps back, it keeps its cell
        // on the board, and it stays selected.
        rig.Mouse(false, rig.ScreenOf(rig.MergeCells[3].Transform.Position));

        Assert.Equal(held, item.GetSceneObject().Transform.Position);
        Assert.Equal("machine_gun_1 -", rig.Board()[..15]);
        Assert.Equal(item, rig.System.selectedItemEntity);
    }

    [Fact]
    public void ASelectedItemThatDiedIsForgottenSoTheBoardTakesTheNextPickUp()
    {
        using var rig = new BoardRig(data => data.equipCells = []);
        var doomed = rig.Put(rig.Gun1, rig.MergeCells[0]);
        rig.Put(rig.Shield1, rig.MergeCells[1]);
        rig.Mouse(true, rig.ScreenOf(rig.MergeCells[0].Transform.Position));
        Assert.Equal(doomed, rig.System.selectedItemEntity);

        // Destroys the item while the finger still holds it and clears its cell by hand. The
        // system is left with a selection that points to a dead entity, which must not block the
        // next drag.
        doomed.Destroy();
        rig.MergeCells[0].entity = Entity.Null;
        rig.Mouse(false, rig.ScreenOf(rig.MergeCells[0].Transform.Position));
        rig.Drag(rig.MergeCells[1].Transform.Position, rig.MergeCells[4].Transform.Position);

        Assert.Equal("- - - - shield_1", rig.Board()[..16]);
    }

    /// <summary>
    /// The shield's amount of 100 shows up in two places: the floating text and the plane's maximum
    /// health, 1000 + 100. The drag ends two frames after the release, so the text is still alive
    /// when it is read.
    /// </summary>
    [Fact]
    public void MovingIntoAnEquipCellShowsTheItemsBonusText()
    {
        using var rig = new BoardRig(data => data.equipCells = []);
        rig.Put(rig.Shield1, rig.MergeCells[1]);

        rig.Drag(rig.MergeCells[1].Transform.Position, rig.EquipCells[0].Transform.Position);

        Assert.Equal(EmptyMerge + " | shield_1 - -", rig.Board());
        Assert.Equal(["shield_1", "", ""], rig.Data.equipCells.Select(c => c.mergeItemId));
        Assert.Contains("+100 ARMOR", Texts(rig));
        Assert.Equal("shield_1 - -", rig.Mounted());
        Assert.Equal(1100, rig.PlaneEntity.GetComponent<HealthComp>().maxHealth);
    }

    /// <summary>
    /// The base of 1000 plus shields of 100 and 250 gives 1350, for both current and maximum
    /// health. Calling Equip again must give the same sum, so bonuses are counted from the base and
    /// not added to the previous total.
    /// </summary>
    [Fact]
    public void ShieldsAddArmourOverTheBaseOnceAndTheSpeedLabelShowsTwoDecimals()
    {
        using var rig = new BoardRig(data => data.equipCells = [new("shield_1", 0), new("shield_2", 1)]);

        Assert.Equal(1350, rig.PlaneEntity.GetComponent<HealthComp>().maxHealth);
        Assert.Equal(1350, rig.PlaneEntity.GetComponent<HealthComp>().currentHealth);
        rig.System.Equip();
        Assert.Equal(1350, rig.PlaneEntity.GetComponent<HealthComp>().maxHealth);
        Assert.Equal("Speed: 40.00", rig.SpeedLabel.Text);

        rig.Frames(1);
        Assert.Equal("Armor: 1350", ArmorLabel(rig));
    }

    /// <summary>
    /// Builds a label while the hangar is already running. The new scene object must be bound to an
    /// entity before the systems can find it, and one more frame is needed for its text to be
    /// written.
    /// </summary>
    private static string ArmorLabel(BoardRig rig)
    {
        var label = new SceneObject("Armor");
        label.AddBehaviour<SceneObjectEntity>();
        var text = RectTransform.Create("Text", label.AddBehaviour<RectTransform>()).SceneObject.AddBehaviour<TextLabel>();
        label.AddBehaviour<ArmorTextUISerialized>().component.armorText = text;
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(rig.World);
        rig.Frames(1);
        return text.Text;
    }

    /// <summary>
    /// Matches the whole text, so a longer text that merely contains the word does not count.
    /// </summary>
    private static bool MaxedShown(BoardRig rig) => Texts(rig).Contains("MAXED");

    /// <summary>
    /// Collects the floating texts alive at this moment; call it soon after a drop, before they
    /// expire.
    /// </summary>
    private static List<string> Texts(BoardRig rig)
    {
        var texts = new List<string>();
        rig.World.Q().Include<MergeTextComp>().For((ref MergeTextComp t) => texts.Add(t.text.Text));
        return texts;
    }

    private static Template TemplateOf(BoardRig rig, string id) => id == "auto_cannon_1*" ? rig.OtherCannon : rig.Templates[id];

    /// <summary>
    /// Cell and item must agree in both directions. A live item in a cell points back to that same
    /// cell, and an item that names a cell must name one holding a live item. Items without a cell
    /// are allowed, since the copies mounted on the plane have none.
    /// </summary>
    private static void AssertInvariant(BoardRig rig)
    {
        foreach (var cell in rig.MergeCells.Concat(rig.EquipCells))
        {
            if (cell.entity.IsAlive())
            {
                Assert.Same(cell, cell.entity.GetComponent<MergeItemComp>().cellMono);
            }
        }

        rig.World.Q().Include<MergeItemComp>().For((ref MergeItemComp item) => Assert.True(item.cellMono is null || item.cellMono.entity.IsAlive()));
    }
}
