using EmberWings.Engine;
using Game.Combat;
using Game.DevTools;
using Game.Hangar.Board;
using Game.Save;
using Game.Weapons;
using Korin.Cheat;
using Korin.Ecs;

namespace Game.Missions.Common;

/// <summary>
/// What the two flight controllers share: the scene's world and systems, the shared mission objects, and the
/// loop that picks each frame's blocks by the game state and the pause flag. There is no scheduler; the order's
/// fixed lists are the game loop, and a controller only says which kind of flight it runs and what it injects.
/// </summary>
public abstract class MissionController : Behaviour
{
    public TemplateReferences? templateReferences;

    /// <summary>The item templates the equip step mounts from; the scene's own when not set.</summary>
    public MergeItemTable? mergeItemTable;

    [NonSerialized]
    public SystemManager? sm;

    [NonSerialized]
    public World? world;

    /// <summary>The purchase prices, handed to the mission's systems beside the item table.</summary>
    public MergeItemPriceScriptable mergeItemPriceScriptable = new();

    /// <summary>Refills the player's health at the end of every frame; a development cheat.</summary>
    [NonSerialized]
    [Cheat]
    public bool cheatImmortality;

    /// <summary>What the blocks run; tests swap in recording steps before the object is first activated.</summary>
    [NonSerialized]
    public Func<MissionController, MissionOrder> orderFactory = MissionSystems.Order;

    [NonSerialized]
    private MissionOrder? order;

    [NonSerialized]
    private LevelState? levelState;

    [NonSerialized]
    private Filter.Iterator<HealthComp>? refillHealth;

    /// <summary>Which flight this controller runs: the steps of the shared order it takes.</summary>
    public abstract MissionKind Kind { get; }

    public LevelState LevelState => levelState ?? throw new InvalidOperationException("The level has not started yet.");

    /// <summary>The controller's order as it runs, phase by phase.</summary>
    public MissionOrder Order => order ?? throw new InvalidOperationException("The level has not started yet.");

    /// <summary>The gameplay block: only in game and not paused.</summary>
    public void GameUpdate() => order!.Run(MissionPhase.GameUpdate);

    /// <summary>The physics-rate block: only in game and not paused.</summary>
    public void GameFixedUpdate() => order!.Run(MissionPhase.GameFixedUpdate);

    /// <summary>A development cheat: a fortune, saved with the record whenever it is next written.</summary>
    [Cheat]
    public static void GiveMoney()
    {
        var player = Korin.Save.SaveUtils.Load<PlayerData>();
        player.currency = Korin.Core.SaturatingMath.Add(player.currency, 10_000_000);
    }

    /// <summary>Last in every frame: the immortality cheat, then the cheat shortcut keys.</summary>
    public void CheatUpdate()
    {
        if (cheatImmortality)
        {
            refillHealth ??= static (ref HealthComp health) => health.currentHealth = health.maxHealth;
            world!.Q().Include<PlayerComp>().For(refillHealth);
        }

        DeveloperTools.PollCheats();
    }

    /// <summary>Hands the scene's tables to the world after the settings and the templates.</summary>
    protected abstract void InjectTables(World into, string sceneName);

    /// <summary>Builds the objective map the level is judged by.</summary>
    protected abstract void SetObjectives(LevelState state, LevelSettingsMono? authored, string sceneName);

    protected abstract string StartedLine(string sceneName);

    protected override void OnCreate()
    {
        world = new World(64);
        sm = new SystemManager(world);
        var sceneName = SceneObject.Scene?.Name ?? string.Empty;

        var settingsMono = Scenes.FindBehaviour<LevelSettingsMono>();
        var settings = settingsMono?.levelSettings ?? new LevelSettings();
        templateReferences ??= Scenes.FindBehaviour<TemplateReferences>();
        world.Inject(settings);
        world.Inject(templateReferences);
        InjectTables(world, sceneName);

        levelState = new LevelState { gameState = GameState.Game };
        SetObjectives(levelState, settingsMono, sceneName);
        world.Inject(levelState);
        world.Inject(new EventManager());

        order = orderFactory(this);
        order.Run(MissionPhase.StartUp);
        Log.Info(StartedLine(sceneName));
    }

    protected override void OnStart() => order!.Run(MissionPhase.SecondStartUp);

    protected override void OnUpdate()
    {
        var state = levelState!;
        var steps = order!;
        steps.Run(MissionPhase.BeforeStateBranch);
        switch (state.gameState)
        {
            case GameState.LevelCompleted:
                steps.Run(MissionPhase.LevelCompleted);
                break;
            case GameState.LevelFailed:
                steps.Run(MissionPhase.LevelFailed);
                break;
            case GameState.Game:
                steps.Run(MissionPhase.InGame);
                if (!state.paused)
                {
                    steps.Run(MissionPhase.GameUpdate);
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state.gameState), state.gameState, "The level is in no known state");
        }

        steps.Run(MissionPhase.AfterStateBranch);

        // Read again: a level the gameplay block has just ended gets the follow camera from this frame on.
        if (state.gameState is GameState.LevelFailed or GameState.LevelCompleted)
        {
            steps.Run(MissionPhase.EndedCamera);
        }

        CheatUpdate();
    }

    protected override void OnFixedUpdate()
    {
        if (levelState is { gameState: GameState.Game, paused: false })
        {
            order!.Run(MissionPhase.GameFixedUpdate);
        }
    }

    protected override void OnLateUpdate() => order!.Run(MissionPhase.Late);

    protected override void OnDestroyed() => DeveloperTools.ForgetCheats();
}
