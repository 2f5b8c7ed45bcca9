using EmberWings.Engine;
using Game.Combat;
using Game.DevTools;
using Game.Missions.Common;
using Game.Weapons;
using Korin.Ecs;

namespace Game.Missions.Chase;

/// <summary>
/// The one controller of a chase-capture scene: a flight without objectives and without an end, while a follower
/// plane keeps ahead of the player's and the follow camera looks at it. It builds its world as a mission does
/// and runs nearly the same systems in nearly the same orders; nothing here ever decides the level.
/// </summary>
public sealed class CPILevelController : Behaviour
{
    public TemplateReferences? templateReferences;

    /// <summary>Not used: the plane flies without its equipment.</summary>
    public MergeItemTable? mergeItemTable;

    [NonSerialized]
    public SystemManager? sm;

    [NonSerialized]
    public World? world;

    /// <summary>Refills the player's health at the end of every frame; a development cheat.</summary>
    [NonSerialized]
    public bool cheatImmortality;

    [NonSerialized]
    private ChaseSystems? steps;

    [NonSerialized]
    private LevelState? levelState;

    [NonSerialized]
    private Filter.Iterator<HealthComp>? refillHealth;

    public LevelState LevelState => levelState ?? throw new InvalidOperationException("The scene has not started yet.");

    /// <summary>The gameplay block: only in game and not paused.</summary>
    public void GameUpdate() => steps!.GameUpdate();

    /// <summary>The physics-rate block: only in game and not paused.</summary>
    public void GameFixedUpdate() => steps!.GameFixedUpdate();

    /// <summary>A development cheat: a fortune, saved with the record whenever it is next written.</summary>
    public static void GiveMoney() => LevelController.GiveMoney();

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

        var settings = Scenes.FindBehaviour<LevelSettingsMono>()?.levelSettings ?? new LevelSettings();
        templateReferences ??= Scenes.FindBehaviour<TemplateReferences>();
        world.Inject(settings);
        world.Inject(templateReferences);

        // The scene's objectives are ignored: a chase has none, so nothing can complete or fail it.
        levelState = new LevelState { gameState = GameState.Game };
        world.Inject(levelState);
        world.Inject(new EventManager());

        var cheats = CheatShortcuts.Current;
        cheats.Clear();
        cheats.Add(this);
        sm.onNewSystem += cheats.Add;

        steps = new ChaseSystems(sm);
        steps.StartUp();
        levelState.gameState = GameState.Game;
        steps.AimCameraAtPlane();
        Log.Info($"[CPILevelController] Chase started in \"{sceneName}\"");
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
                // The follower and the camera keep going under the pause menu.
                steps.Chase();
                if (!state.paused)
                {
                    steps.GameUpdate();
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state.gameState), state.gameState, "The scene is in no known state");
        }

        steps.AfterStateBranch();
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
