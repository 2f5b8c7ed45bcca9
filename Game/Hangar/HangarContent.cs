using EmberWings.Engine;
using Game.Hangar.Board;
using Game.Hangar.Map;
using Game.Hangar.PlaneShop;
using Game.Missions.Common;
using Game.Player;
using Game.Weapons;
using Korin.EcsBridge;
using Korin.Misc;

namespace Game.Hangar;

/// <summary>
/// The hangar's authored data and templates, made once per scene build: the items, the price table and what a
/// purchase yields, the floating text and sounds, the plane shop and the campaign map, and the level enemy list.
/// </summary>
public sealed class HangarContent
{
    public const long SellPrice = 20;
    public const int MapChunks = 2;

    public HangarContent()
    {
        All = CombatContent.Of(EngineHost.Current).Items.All;
        Items = All.ToDictionary(t => t.Root.GetBehaviour<MergeItemSerialized>()!.component.id, StringComparer.Ordinal);
        FloatingText = BuildFloatingText();
        BuySound = Sound("Buy Sound", GameSounds.CreateCoin());
        PlaceSound = Sound("Place Sound", GameSounds.CreateUIClick());
        ShopPopup = ShopPopupTemplate.Build();
        MapPopup = MapPopupTemplate.Build(MapChunks);
    }

    /// <summary>Every item, as the item table takes them.</summary>
    public Template[] All { get; }

    public Dictionary<string, Template> Items { get; }

    public Template FloatingText { get; }

    public Template BuySound { get; }

    public Template PlaceSound { get; }

    public Template ShopPopup { get; }

    public Template MapPopup { get; }

    /// <summary>100 for the first item, then +15 for five purchases, +40 for ten, +120 for twenty, +400 from then on.</summary>
    public static MergeItemPriceScriptable Prices() => new()
    {
        initialPrice = 100,
        incrementRules = [new IncrementRule(5, 15), new IncrementRule(10, 40), new IncrementRule(20, 120), new IncrementRule(1, 400)],
    };

    /// <summary>The first purchases are scripted so a new player can merge at once; then any first tier, guns most often.</summary>
    public MergeItemPicker Picker() => new()
    {
        itemsBeforeRandomization = [Items["machine_gun_1"], Items["machine_gun_1"], Items["shield_1"], Items["machine_gun_1"], Items["engine_1"]],
        items = [new(Items["machine_gun_1"]), new(Items["shield_1"]), new(Items["engine_1"]), new(Items["rocket_launcher_1"]), new(Items["auto_cannon_1"])],
    };

    /// <summary>The kinds of targets of each level the map covers, level 1 first.</summary>
    public static LevelEnemyTypeScriptable LevelEnemies() => new()
    {
        levelEnemyType =
        [
            new() { enemyTypes = [TargetType.MilitaryCamp] },
            new() { enemyTypes = [TargetType.MilitaryCamp, TargetType.MilitaryCamp] },
            new() { enemyTypes = [TargetType.SatelliteDish] },
            new() { enemyTypes = [TargetType.MilitaryCamp, TargetType.SatelliteDish] },
            new() { enemyTypes = [TargetType.Plane, TargetType.Plane] },
            new() { enemyTypes = [TargetType.Zeppelin] },
            new() { enemyTypes = [TargetType.AntiAircraft, TargetType.MilitaryCamp] },
            new() { enemyTypes = [TargetType.Parkour] },
            new() { enemyTypes = [TargetType.DestroyArmy] },
            new() { enemyTypes = [TargetType.Plane, TargetType.Zeppelin, TargetType.Warship] },
        ],
    };

    /// <summary>Registers what other scenes load by name: the planes' pictures and the level enemy list.</summary>
    public static void RegisterAssets()
    {
        PlaneList.RegisterIcons();
        Assets.Register(ResourceC.LevelListEnemyType, LevelEnemies());
    }

    private static Template BuildFloatingText()
    {
        var template = new Template("Floating Text");
        template.Root.AddBehaviour<SceneObjectEntity>();
        var text = template.Root.AddBehaviour<WorldText>();
        text.Size = 0.55f;
        text.Color = Color.FromBytes(255, 214, 70);
        template.Root.AddBehaviour<MergeTextSerialized>().component.text = text;
        return template;
    }

    private static Template Sound(string name, AudioClip clip)
    {
        var template = new Template(name);
        template.Root.AddBehaviour<SceneObjectEntity>();
        var source = template.Root.AddBehaviour<AudioSource>();
        source.Clip = clip;
        source.Volume = 0.7f;
        source.PlayOnEnable = true;
        template.Root.AddBehaviour<DestroyLaterSerialized>().component.lifeTime = 1.5f;
        return template;
    }
}
