/*
 * Turns the saved level number into a map chunk and a node, then keeps that chunk's nodes up to
 * date. Build runs as the constructor of MapPopupComp: it stores the settings, the templates and
 * the current node index, instantiates the chunk and leaves the level's enemy data on the current
 * node. OnUpdate does nothing until those templates are stored; after that it handles the start
 * button and redraws the nodes, building the objective card on the first pass over the current
 * node. The start button and a level outside the map both end in Load.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Hangar.Board;
using Game.Save;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Save;
using Korin.Tween;
using Korin.UI;

namespace Game.Hangar.Map;

/// <summary>
/// The campaign map popup: shows the chunk holding the next level, its nodes as completed, current or locked,
/// an objective card over the current node with an icon per kind of target, and loads the level on start.
/// </summary>
public sealed class MapSystem : SystemBase
{
    /// <summary>
    /// Added to the card's anchored position, so it counts in the rect's units and not in world
    /// units.
    /// </summary>
    public const float ObjectiveRaise = 150f;
    public const float MarkerJumpSeconds = 1.3f;
    public const float MarkerJumpHeight = 20f;

    public MapSettings? mapSettings;
    public MapTemplateReferences? mapTemplateReferences;

    /// <summary>The current node's index within the shown chunk; -1 until a map is built.</summary>
    public int currentCityIdx = -1;

    private readonly Filter.Iterator<MapStartButtonComp, ClickedComp> start;
    private readonly Filter.Iterator<MapComp> showNodes;
    /// <summary>
    /// Set by the first Load and not cleared in this class, so one system instance requests at most
    /// one load.
    /// </summary>
    private bool loadRequested;

    public MapSystem()
    {
        start = Start;
        showNodes = ShowNodes;
    }

    private HangarHooks? Hooks => GetInjection<HangarHooks>();

    /// <summary>Registers the popup's constructor, which builds the chunk of the next level.</summary>
    public void PreAwake() => C().For<MapPopupComp>((ref MapPopupComp popup) => Build(popup));

    public void OnUpdate()
    {
        // Null until Build has run. BuildObjective dereferences the templates without a check and
        // relies on this gate.
        if (mapTemplateReferences is null)
        {
            return;
        }

        Q().For(start);
        Q().For(showNodes);
    }

    private void Build(MapPopupComp popup)
    {
        mapSettings = popup.mapSettingsMono?.mapSettings ?? new MapSettings();
        mapTemplateReferences = popup.mapTemplateReferences;
        var maps = mapSettings.maps;
        // Saved levels count from 1 and indices from 0: level 1 gives index 0, while a saved 0
        // gives -1 and takes the error branch below.
        var levelIdx = SaveUtils.Load<PlayerData>().lastUnlockedLevel - 1;
        currentCityIdx = levelIdx;
        if (!MapLayout.Locate(maps, levelIdx, out var chunk, out var node))
        {
            if (levelIdx < 0)
            {
                Log.Error($"[Map] The next level {levelIdx + 1} lies before the map; loading it directly");
            }

            // Past the last node the campaign goes on without the map.
            Load();
            return;
        }

        // From here the index counts within the chunk, which is what ShowNodes compares its loop
        // index with. The enemy table below still needs the campaign-wide levelIdx.
        currentCityIdx = node;
        var enemies = Assets.Load<LevelEnemyTypeScriptable>(ResourceC.LevelListEnemyType)?.levelEnemyType ?? [];
        LevelEnemyData enemyData;
        if (levelIdx < enemies.Length && enemies[levelIdx] is { } known)
        {
            enemyData = known;
        }
        else
        {
            Log.Error($"[Map] \"{ResourceC.LevelListEnemyType}\" has no entry for level {levelIdx + 1}; its card shows no targets");
            // An empty record rather than an early return, so the chunk still appears and the
            // level can still be started.
            enemyData = new LevelEnemyData();
        }

        if (maps[chunk]?.mapTemplate is not { } template)
        {
            Log.Error($"[Map] Map chunk {chunk} has no picture");
            return;
        }

        var shown = SceneObjectEntityCreation.Instantiate(world, template, Vector3.Zero, Quaternion.Identity);
        var chunkObject = shown.IsAlive() ? shown.GetSceneObject() : null;
        if (chunkObject is null || !shown.HasComponent<MapComp>())
        {
            Log.Error($"[Map] Map chunk {chunk} carries no level nodes");
            return;
        }

        chunkObject.Transform.SetParent(mapSettings.mapParentPoint, keepWorldPose: false);
        chunkObject.Transform.LocalPosition = Vector3.Zero;
        var levels = shown.GetComponent<MapComp>().levels ?? [];
        // The data must sit on the node's component before ShowNodes first reaches it, because the
        // card is built only once from whatever is stored there.
        if (node < levels.Length && levels[node]?.entity is { } current && current.IsAlive() && current.HasComponent<StateComp>())
        {
            current.GetComponent<StateComp>().levelEnemyData = enemyData;
        }
        else
        {
            Log.Error($"[Map] Map chunk {chunk} has no node {node}");
        }
    }

    private void Start(ref MapStartButtonComp button, ref ClickedComp clicked) => Load();

    /// <summary>Loads the next level once; later presses while the load is under way are ignored.</summary>
    private void Load()
    {
        if (loadRequested)
        {
            return;
        }

        loadRequested = true;
        Hooks?.loadLastUnlockedLevel();
    }

    private void ShowNodes(ref MapComp map)
    {
        var levels = map.levels ?? [];
        for (var i = 0; i < levels.Length; i++)
        {
            if (levels[i]?.entity is not { } node || !node.IsAlive() || !node.HasComponent<StateComp>())
            {
                continue;
            }

            ref var state = ref node.GetComponent<StateComp>();
            var look = MapLayout.StateOf(i, currentCityIdx);
            // The three comparisons test one value, so at most one look is active, and repeating
            // them on each update lets the nodes follow currentCityIdx.
            state.currentObject?.SetActive(look == MapLayout.NodeState.Current);
            state.completedObject?.SetActive(look == MapLayout.NodeState.Completed);
            state.lockedObject?.SetActive(look == MapLayout.NodeState.Locked);
            if (look != MapLayout.NodeState.Current || state.currentObject is not { } current)
            {
                continue;
            }

            // The flag is set before building, so a card that cannot be made is not tried again on
            // every update.
            if (!state.currentMissionCreated)
            {
                state.currentMissionCreated = true;
                BuildObjective(current, state.levelEnemyData);
            }

            // Index 1 needs at least two children, hence the count test first. A new jump starts
            // only when the marker carries no TweenComp, so a running jump is left alone and the
            // next one follows once it is gone.
            if (current.Transform.ChildCount > 1
                && current.Transform.GetChild(1).SceneObject.GetBehaviour<SceneObjectEntity>()?.entity is { } marker
                && marker.IsAlive() && !marker.HasComponent<TweenComp>())
            {
                marker.Tween(true).JumpTo(MarkerJumpSeconds, Vector3.Zero, new Vector3(0f, MarkerJumpHeight, 0f));
            }
        }
    }

    private void BuildObjective(SceneObject current, LevelEnemyData? enemies)
    {
        var references = mapTemplateReferences!;
        var parentPoint = mapSettings?.mapParentPoint;
        if (references.objectiveTemplate is not { } template)
        {
            return;
        }

        var card = SceneObjectEntityCreation.Instantiate(world, template);
        if (!card.IsAlive())
        {
            return;
        }

        var cardObject = card.GetSceneObject();
        // Parent first, then position: with keepWorldPose off, parenting after the placement would
        // move the card away from the node. The card becomes a sibling of the map's parent point,
        // not a child of the chunk.
        cardObject.Transform.SetParent(parentPoint?.Parent, keepWorldPose: false);
        cardObject.Transform.Position = current.Transform.Position;
        if (cardObject.GetBehaviour<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition += new Vector2(0f, ObjectiveRaise);
        }

        var container = card.HasComponent<MapObjectiveComp>() ? card.GetComponent<MapObjectiveComp>().contentContainer : null;
        // Null enemy data or a null type list leaves a card without icons. A kind listed twice
        // gets two icons, and one without a template is logged and skipped.
        foreach (var type in enemies?.enemyTypes ?? [])
        {
            if (references.IconOf(type) is not { } icon)
            {
                Log.Error($"[Map] No map icon for the target kind {(int)type}");
                continue;
            }

            var made = icon.Instantiate(parentPoint?.Position ?? Vector3.Zero, Quaternion.Identity);
            made.Transform.SetParent(container, keepWorldPose: false);
        }
    }
}
