/*
 * Checks how saved equip cells turn into items mounted on the plane and into changes to its health
 * and speed. The constructor builds the item table, a plane with three mounts and a health bar,
 * and binds them; xUnit makes a new instance for each test, so none sees another's items. A test
 * writes cells with Save, runs Equip and reads the plane's components back. The last test leaves
 * the plane alone and works on the table itself.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Hangar.Board;
using Game.Interface.Hud;
using Game.Player;
using Game.Save;
using Game.Tests.Support;
using Game.Weapons;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Save;

namespace Game.Tests.Weapons;

public sealed class EquipTests : IDisposable
{
    private readonly CombatWorld combat = new();
    private readonly MergeItemTable table;
    private readonly Transform[] mounts = new Transform[3];
    private readonly Entity plane;
    private readonly Transform healthBar;

    public EquipTests()
    {
        var tableObject = new SceneObject("table");
        table = tableObject.AddBehaviour<MergeItemTable>();
        // The amounts and speeds are chosen so that a sum shows which items were counted: 1000 +
        // 100 + 250 for the shields, 40 + 2.5 for the engine.
        table.mergeItems = [Item("shield_a", s => s.AddBehaviour<ShieldSerialized>().component = new ShieldComp { amount = 100 }),
            Item("shield_b", s => s.AddBehaviour<ShieldSerialized>().component = new ShieldComp { amount = 250 }),
            Item("engine_a", EngineItem),
            Item("gun_a", g => g.AddBehaviour<WeaponSerialized>().component = new WeaponComp { range = 100f, attackRate = 1 })];
        // Must follow the filling of mergeItems, since the ids are looked up from what Setup read.
        table.Setup();
        combat.World.Inject(table);

        var obj = CombatWorld.Place("plane", Vector3.Zero, Layers.Player);
        for (var i = 0; i < mounts.Length; i++)
        {
            // Mounts differ in x and none sits at the plane's origin, so an item on the wrong
            // mount or left at the origin can be told apart.
            mounts[i] = new SceneObject($"mount {i}", obj.Transform).Transform;
            mounts[i].LocalPosition = new Vector3(i, -0.5f, 0);
        }

        obj.AddBehaviour<PlayerSerialized>();
        CombatWorld.Author<HealthSerialized, HealthComp>(obj, new HealthComp { maxHealth = 1000 });
        CombatWorld.Author<PlayerFlyConfigurationSerialized, PlayerFlyConfigurationComp>(obj, new PlayerFlyConfigurationComp { defaultSpeed = 40f });
        CombatWorld.Author<WeaponContainerSerialized, WeaponContainerComp>(obj, new WeaponContainerComp { weaponPositions = mounts });
        var bar = CombatWorld.Place("health bar", Vector3.Zero);
        bar.AddBehaviour<PlayerHealthBarUISerialized>();
        healthBar = bar.Transform;
        // The tests use the returned entity as the plane, although the health bar is bound in the
        // same call.
        plane = combat.Bind();
    }

    public void Dispose() => combat.Dispose();

    [Fact]
    public void ShieldsAddToTheBaseHealthOnceHoweverOftenEquippedAndTheHealthBarPulsesOnlyOnAChange()
    {
        // Cells 0 and 2 leave the middle mount empty, so the sum has to pass over a gap: 1000 +
        // 100 + 250 = 1350.
        Save(("shield_a", 0), ("shield_b", 2));

        Equip();
        Assert.Equal(1.1f, healthBar.LocalScale.X, 3);
        // Puts the scale back by hand, so that a second pulse would show as 1.1 again. The second
        // Equip changes no total and must leave it at 1.
        healthBar.LocalScale = Vector3.One;
        Equip();

        var health = plane.GetComponent<HealthComp>();
        Assert.Equal(1350, health.maxHealth);
        Assert.Equal(1350, health.currentHealth);
        // Two rather than four: the second Equip must not leave the first one's items in the
        // world.
        Assert.Equal(2, MountedItems().Count);
        Assert.Equal(1f, healthBar.LocalScale.X, 3);
    }

    [Fact]
    public void AnEngineAddsItsSpeedAndSpinsItsPropeller()
    {
        Save(("engine_a", 1));

        Equip();

        Assert.Equal(42.5f, plane.GetComponent<PlayerFlyConfigurationComp>().defaultSpeed);
        // The cell number is also the index into weapons, so the engine saved in cell 1 is found
        // in slot 1.
        var engine = plane.GetComponent<WeaponContainerComp>().weapons[1].GetComponent<EngineComp>();
        Assert.True(engine.activePropeller!.ActiveSelf);
        Assert.False(engine.inactivePropeller!.ActiveSelf);
    }

    [Fact]
    public void ItemsSitOnTheirMountsOutOfTheBoardsReachAndBadEntriesAreSkipped()
    {
        // Only the first entry can be mounted. The second names an id the table lacks, and cells 3
        // and -1 lie outside the mounts 0 to 2.
        Save(("gun_a", 1), ("no_such_item", 0), ("gun_a", 3), ("gun_a", -1), (string.Empty, 2));

        Equip();

        var weapons = plane.GetComponent<WeaponContainerComp>().weapons;
        Assert.False(weapons[0].IsAlive());
        Assert.False(weapons[2].IsAlive());
        var gun = weapons[1].GetTransform();
        Assert.Same(mounts[1], gun.Parent);
        // Zero relative to the mount, which itself sits at (1, -0.5, 0) on the plane.
        Assert.Equal(Vector3.Zero, gun.LocalPosition);
        Assert.Equal(Layers.IgnoreRaycast, gun.SceneObject.Layer);
        Assert.Equal(1000, plane.GetComponent<HealthComp>().maxHealth);
        // Skipping a bad entry must not log an error either.
        Assert.Empty(combat.Game.Log.Errors);
    }

    [Fact]
    public void TheTableKeepsTheFirstOfTwoItemsOfOneIdAndAnswersNothingForAnUnknownOne()
    {
        Assert.Null(table.GetTemplate("missing"));
        var first = table.GetTemplate("gun_a");
        Assert.NotNull(first);
        // Appends the copy behind the original, so keeping the first means keeping the template
        // fetched above.
        table.mergeItems = [.. table.mergeItems, Item("gun_a", _ => { })];
        using var log = new LogCapture();

        table.Setup();

        Assert.Same(first, table.GetTemplate("gun_a"));
        Assert.Contains(log.Errors, e => e.Contains("repeats the id \"gun_a\"; it is left out", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a template with the parts the items share, then lets author add what makes it a
    /// shield, an engine or a gun.
    /// </summary>
    private static Template Item(string id, Action<SceneObject> author)
    {
        var template = new Template(id);
        template.Root.AddBehaviour<SceneObjectEntity>();
        template.Root.AddBehaviour<MergeItemSerialized>().component = new MergeItemComp { id = id, hiddenPartsWhenEquipped = [] };
        author(template.Root);
        return template;
    }

    private static void EngineItem(SceneObject root)
    {
        var spinning = new SceneObject("spinning", root.Transform);
        var still = new SceneObject("still", root.Transform);
        // Starts the opposite way from what the engine test expects, so the test passes only if
        // equipping swaps the two.
        spinning.SetActive(false);
        root.AddBehaviour<EngineSerialized>().component = new EngineComp { activePropeller = spinning, inactivePropeller = still, extraSpeed = 2.5f };
    }

    private static void Save(params (string Id, int Cell)[] cells)
    {
        // The loaded record is edited in place and not written back, so the tests rely on the
        // equip code's load seeing this same record.
        var record = SaveUtils.Load<PlayerData>();
        record.equipCells.Clear();
        foreach (var (id, cell) in cells)
        {
            record.equipCells.Add(new CellData(id, cell));
        }
    }

    private List<Entity> MountedItems()
    {
        var found = new List<Entity>();
        // Searches the whole world rather than the mounts, so items left over from an earlier
        // Equip are counted too.
        combat.World.Q().Include<MergeItemComp>().For((Entity e, ref TransformComp _) => found.Add(e));
        return found;
    }

    private void Equip()
    {
        combat.Systems.Get<MergeAndLevelStartSystem>().Equip();
        // Ends a frame after equipping, so that deferred work such as destroying replaced items is
        // done before the asserts.
        combat.Frame();
    }
}
