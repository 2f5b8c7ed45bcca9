using EmberWings.Engine;
using Game.Boot;
using Game.Combat;
using Game.DevTools;
using Game.Save;
using Game.Weapons;
using Korin.Ecs;

namespace Game.Missions.Common;

/// <summary>
/// The one controller of a mission scene: it owns the scene's world and systems, sets up the shared mission
/// objects, and runs the systems' blocks by the game state and the pause flag. There is no scheduler; the
/// blocks' fixed orders are the game loop.
/// </summary>
public sealed class LevelController : Behaviour
{
    public TemplateReferences? templateReferences;

    /// <summary>The item templates the equip step mounts from; the scene's own when not set.</summary>
    public MergeItemTable? mergeItemTable;

    [NonSerialized]
    public SystemManager? sm;

    [NonSerialized]
    public World? world;

    /// <summary>Refills the player's health at the end of every frame; a development cheat.</summary>
    [NonSerialized]
    public bool cheatImmortality;

    /// <summary>What the blocks run; tests swap in recording steps before the object is first activated.</summary>
    [NonSerialized]
    public Func<SystemManager, ILevelSteps> stepsFactory = static sm => new MissionSystems(sm);

    [NonSerialized]
    private ILevelSteps? steps;

    [NonSerialized]
    private LevelState? levelState;

    [NonSerialized]
    private Filter.Iterator<HealthComp>? refillHealth;

    public LevelState LevelState => levelState ?? throw new InvalidOperationException("The level has not started yet.");

    /// <summary>The gameplay block: only in game and not paused.</summary>
    public void GameUpdate() => steps!.GameUpdate();

    /// <summary>The physics-rate block: only in game and not paused.</summary>
    public void GameFixedUpdate() => steps!.GameFixedUpdate();

    /// <summary>A development cheat: a fortune, saved with the record whenever it is next written.</summary>
    public static void GiveMoney() => Korin.Save.SaveUtils.Load<PlayerData>().currency += 10_000_000;

    /// <summary>Last in every frame: the immortality cheat, then the cheat shortcut keys.</summary>
    public void CheatUpdate()
    {
        if (cheatImmortality)
        {
            refillHealth ??= static (ref HealthComp health) => health.currentHealth = health.maxHealth;
            world!.Q().Include<PlayerComp>().For(refillHealth);
        }

        CheatShortcuts.Current.Poll();
    }

    protected override void OnCreate()
    {
        world = new World(64);
        sm = new SystemManager(world);
        var sceneName = SceneObject.Scene?.Name ?? string.Empty;

        var settingsMono = Scenes.FindBehaviour<LevelSettingsMono>();
        if (settingsMono is null)
        {
            Log.Error($"[LevelController] Scene \"{sceneName}\" has no level settings; the level cannot be won");
        }

        var settings = settingsMono?.levelSettings ?? new LevelSettings();
        templateReferences ??= Scenes.FindBehaviour<TemplateReferences>();
        world.Inject(settings);
        world.Inject(templateReferences);
        mergeItemTable ??= Scenes.FindBehaviour<MergeItemTable>();
        if (mergeItemTable is null)
        {
            Log.Error($"[LevelController] Scene \"{sceneName}\" has no item table; the plane flies unarmed");
        }
        else
        {
            mergeItemTable.Setup();
            world.Inject(mergeItemTable);
        }

        levelState = new LevelState { gameState = GameState.Game };
        levelState.SetObjectives(settings.levelObjectives, sceneName);
        if (settingsMono is not null && levelState.levelObjectiveProgresses.Count == 0)
        {
            // Without objectives the level-end scan would call the mission won in its first frame.
            Log.Error($"[LevelController] Scene \"{sceneName}\" has no objectives; the level cannot be won");
        }

        world.Inject(levelState);
        world.Inject(new EventManager());

        var cheats = CheatShortcuts.Current;
        cheats.Clear();
        cheats.Add(this);
        sm.onNewSystem += cheats.Add;

        steps = stepsFactory(sm);
        steps.StartUp();
        levelState.gameState = GameState.Game;
        Log.Info($"[LevelController] Level {CustomSceneManager.LevelNo} started in \"{sceneName}\" with {levelState.levelObjectiveProgresses.Count} objectives");
    }

    protected override void OnStart() => steps!.SecondStartUp();

    protected override void OnUpdate()
    {
        var state = levelState!;
        steps!.BeforeStateBranch();
        switch (state.gameState)
        {
            case GameState.LevelCompleted:
                steps.LevelCompleted();
                break;
            case GameState.LevelFailed:
                steps.LevelFailed();
                break;
            case GameState.Game:
                if (!state.paused)
                {
                    steps.GameUpdate();
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state.gameState), state.gameState, "The level is in no known state");
        }

        steps.AfterStateBranch();

        // Read again: a level the gameplay block has just ended gets the follow camera from this frame on.
        if (state.gameState is GameState.LevelFailed or GameState.LevelCompleted)
        {
            steps.EndedCamera();
        }

        CheatUpdate();
    }

    protected override void OnFixedUpdate()
    {
        if (levelState is { gameState: GameState.Game, paused: false })
        {
            steps!.GameFixedUpdate();
        }
    }

    protected override void OnLateUpdate() => steps!.Late();

    protected override void OnDestroyed() => CheatShortcuts.Current.Clear();
}
