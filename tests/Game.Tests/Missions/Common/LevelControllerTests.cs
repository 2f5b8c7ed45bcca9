/*
 * Checks which phases the level controller runs in a frame, and in what order, for each game state
 * and pause setting, and what start-up leaves behind. StartController builds a controller whose
 * order comes from RecordingOrder, where a phase is one step that adds a short name to the shared
 * calls list. A test sets the state, clears calls, runs a frame and compares the joined names.
 * Clearing must come right before the measured frame, or start-up names end up in the result.
 */
using EmberWings.Engine;
using Game.Missions.Common;
using Game.Tests.Support;

namespace Game.Tests.Missions.Common;

public sealed class LevelControllerTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly List<string> calls = [];
    /// <summary>
    /// Runs inside the game step, after its name is recorded, so a test can change the state in the
    /// middle of a frame.
    /// </summary>
    private Action<LevelState>? onGameUpdate;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Pausing drops "game" and "fixed" in the Game state and changes nothing once the level has
    /// ended. The camera step belongs to the two ended states, and the fixed step to unpaused play.
    /// </summary>
    [Theory]
    [InlineData(GameState.Game, false, "before,game,after,fixed,late")]
    [InlineData(GameState.Game, true, "before,after,late")]
    [InlineData(GameState.LevelFailed, false, "before,failed,after,camera,late")]
    [InlineData(GameState.LevelFailed, true, "before,failed,after,camera,late")]
    [InlineData(GameState.LevelCompleted, false, "before,completed,after,camera,late")]
    [InlineData(GameState.LevelCompleted, true, "before,completed,after,camera,late")]
    public void TheStateAndThePauseFlagPickTheBlocksOfAFrame(GameState state, bool paused, string expected)
    {
        var controller = StartController();
        controller.LevelState.gameState = state;
        controller.LevelState.paused = paused;
        calls.Clear();

        // One frame of one fixed step: fixed-rate steps come first in the engine's frame.
        game.Host.Run(1, Time.FixedDeltaTime);

        Assert.Equal(expected, string.Join(",", Reorder(calls)));
    }

    [Fact]
    public void TheFrameTheLevelEndsInStillRunsTheRestOfTheGameplayBlockAndTheCameraJoinsAtOnce()
    {
        StartController();
        // The branch is picked before the game step changes the state, so "completed" waits for
        // the next frame. The camera check comes after that step and sees the new state at once,
        // giving "before,game,after,camera".
        onGameUpdate = state => state.gameState = GameState.LevelCompleted;
        calls.Clear();

        game.Frames(1);
        Assert.Equal("before,game,after,camera", string.Join(",", calls.Where(c => c is not "late" and not "fixed")));

        calls.Clear();
        game.Frames(1);
        Assert.Equal("before,completed,after,camera", string.Join(",", calls.Where(c => c is not "late" and not "fixed")));
    }

    [Fact]
    public void AStateOutsideTheThreeIsLoggedAndSkipsTheRestOfTheFrame()
    {
        var controller = StartController();
        // Zero matches none of the three handled states. The update stops at the branch, so
        // "after" is missing, while "late" still runs.
        controller.LevelState.gameState = 0;
        calls.Clear();

        game.Frames(1);

        Assert.Equal("before,late", string.Join(",", calls.Where(c => c != "fixed")));
        Assert.Contains(game.Log.Errors, e => e.Contains(nameof(ArgumentOutOfRangeException), StringComparison.Ordinal) || e.Contains("no known state", StringComparison.Ordinal));
    }

    [Fact]
    public void StartUpRunsTheBlocksInOrderAndLeavesTheLevelInGameWithItsObjectivesInAuthoredOrder()
    {
        // SatelliteDish is listed twice, with 2 and then 1. The first entry wins, so maxCount
        // stays 2, the key keeps its first place and the repeat is logged. Without the warm-up,
        // calls still holds the start-up name.
        var controller = StartController(objectives: [new(TargetType.SatelliteDish, 2), new(TargetType.Plane, 3), new(TargetType.SatelliteDish, 1)], warmUp: false);

        Assert.Equal(["startup"], calls);
        game.Frames(1);
        // Second start-up waits for the first frame, so it is absent right after activation and
        // comes next in the list.
        Assert.Equal("second", calls[1]);
        Assert.Equal(GameState.Game, controller.LevelState.gameState);
        Assert.Equal([TargetType.SatelliteDish, TargetType.Plane], controller.LevelState.levelObjectiveProgresses.Keys);
        Assert.Equal(2, controller.LevelState.levelObjectiveProgresses[TargetType.SatelliteDish].maxCount);
        Assert.Contains(game.Log.Errors, e => e.Contains("SatelliteDish twice", StringComparison.Ordinal));
        Assert.Same(controller.LevelState, controller.world!.GetInjection<LevelState>());
        Assert.NotNull(controller.world.GetInjection<LevelSettings>());
        Assert.Same(controller.mergeItemPriceScriptable, controller.world.GetInjection<Game.Hangar.Board.MergeItemPriceScriptable>());
    }

    [Theory]
    [InlineData(false, "has no level settings")]
    [InlineData(true, "has no objectives")]
    public void AMissionWithoutSettingsOrObjectivesIsAnAuthoringErrorAndNeverWon(bool withSettings, string error)
    {
        var obj = new SceneObject("Controller");
        // The object stays inactive while it is put together, because activating it starts the
        // controller, which looks for its settings then.
        obj.SetActive(false);
        if (withSettings)
        {
            obj.AddBehaviour<LevelSettingsMono>();
        }

        var controller = obj.AddBehaviour<LevelController>();
        obj.SetActive(true);

        game.Frames(5);

        Assert.Contains(game.Log.Errors, e => e.Contains(error, StringComparison.Ordinal));
        // With no objectives there is nothing left to do, yet that must not count as a win: the
        // state is still Game after five frames.
        Assert.Equal(GameState.Game, controller.LevelState.gameState);
    }

    // The fixed step is reported first by the engine; put it where the gating table reads it, after the block.
    private static List<string> Reorder(List<string> recorded)
    {
        var withoutFixed = recorded.Where(c => c != "fixed").ToList();
        if (recorded.Contains("fixed"))
        {
            // For example, "fixed,before,game,after,late" becomes "before,game,after,fixed,late".
            // The list must hold "late", since an index of -1 would make Insert throw.
            withoutFixed.Insert(withoutFixed.IndexOf("late"), "fixed");
        }

        return withoutFixed;
    }

    /// <param name="warmUp">Run the first frame, which has the second start-up step and no fixed step yet, and forget its calls.</param>
    private LevelController StartController(LevelObjective[]? objectives = null, bool warmUp = true)
    {
        var obj = new SceneObject("Controller");
        obj.SetActive(false);
        obj.AddBehaviour<LevelSettingsMono>().levelSettings.levelObjectives = objectives ?? [new(TargetType.MilitaryCamp, 1)];
        var controller = obj.AddBehaviour<LevelController>();
        // The factory has to be in place before activation, because the start-up phase already
        // runs through the order it makes.
        controller.orderFactory = RecordingOrder;
        obj.SetActive(true);
        if (warmUp)
        {
            game.Frames(1);
            calls.Clear();
        }

        return controller;
    }

    // One recording step per phase: the loop decides which phases run, and in which order.
    private MissionOrder RecordingOrder(MissionController controller)
    {
        // InGame is given no step here, so that phase leaves no trace in calls.
        var names = new Dictionary<MissionPhase, string>
        {
            [MissionPhase.StartUp] = "startup",
            [MissionPhase.SecondStartUp] = "second",
            [MissionPhase.BeforeStateBranch] = "before",
            [MissionPhase.LevelCompleted] = "completed",
            [MissionPhase.LevelFailed] = "failed",
            [MissionPhase.GameUpdate] = "game",
            [MissionPhase.AfterStateBranch] = "after",
            [MissionPhase.EndedCamera] = "camera",
            [MissionPhase.GameFixedUpdate] = "fixed",
            [MissionPhase.Late] = "late",
        };
        return new MissionOrder(names.ToDictionary(p => p.Key, p => new[]
        {
            new MissionStep(p.Value, () =>
            {
                calls.Add(p.Value);
                if (p.Key == MissionPhase.GameUpdate)
                {
                    // The state is read from the controller when the step runs, so the hook
                    // changes the very object the loop branches on.
                    onGameUpdate?.Invoke(controller.LevelState);
                }
            }),
        }));
    }
}
