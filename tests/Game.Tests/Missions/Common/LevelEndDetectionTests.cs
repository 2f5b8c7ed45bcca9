/*
 * Checks how LevelEndDetectionSystem turns objectives, a killed player, force flags and pending
 * messages into a win, a loss or no decision yet. WorldWith builds a world from a short text of
 * objectives, and a test then calls OnUpdate directly, one call standing for one frame. Results
 * are read from the world's state, the saved player data, the static counters and the events list
 * that the constructor hooks up. The save and the counters are shared by the worlds of one test,
 * so a second world sees what the first one left.
 */
using EmberWings.Engine;
using Game.Boot;
using Game.Combat;
using Game.Missions.Common;
using Game.Save;
using Game.Tests.Support;
using Korin.EcsBridge;
using Korin.Save;

namespace Game.Tests.Missions.Common;

public sealed class LevelEndDetectionTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly List<string> events = [];

    public LevelEndDetectionTests()
    {
        game.Services.SendLevelEvent = (name, levelNo, money) => events.Add($"{name} {levelNo} {money}");
        CustomSceneManager.LevelNo = 1;
        // Five billion does not fit in a 32-bit integer, so the expected event text also shows
        // that the amount is passed on in full.
        SaveUtils.Load<PlayerData>().currency = 5_000_000_000;
        // Both counters start above zero so that a reset can be told from no change.
        LevelState.failCounter = 2;
        LevelState.reviveCounter = 1;
    }

    public void Dispose() => game.Dispose();

    // Each objective as "progress/max", with "!" for a critical failure.
    [Theory]
    [InlineData("", GameState.Game)]
    [InlineData("1/1 0/2", GameState.Game)]
    [InlineData("2/2 3/3", GameState.LevelCompleted)]
    [InlineData("0/2 0/1!", GameState.LevelFailed)]
    [InlineData("1/1! 0/2", GameState.LevelFailed)]
    [InlineData("4/3", GameState.LevelCompleted)]
    public void TheScanOfTheObjectivesDecidesTheOutcome(string objectives, GameState expected)
    {
        // One critical failure is enough to lose, even when that objective is complete, as in
        // "1/1! 0/2". Winning needs all counts at or above their maximum, so 4/3 passes. An empty
        // list decides nothing.
        var world = WorldWith(objectives);

        world.Systems.Get<LevelEndDetectionSystem>().OnUpdate();

        Assert.Equal(expected, world.State.gameState);
        var expectedEvents = expected switch
        {
            GameState.LevelCompleted => new[] { "level_completed_common 1 5000000000" },
            GameState.LevelFailed => ["level_failed_common 1 5000000000"],
            _ => [],
        };
        // The exact comparison also catches an event sent twice, or one sent while the level is
        // still undecided.
        Assert.Equal(expectedEvents, events);
    }

    [Fact]
    public void CompletionUnlocksTheNextLevelAndResetsTheCountersAFailureKeepsBoth()
    {
        var won = WorldWith("1/1");
        won.Systems.Get<LevelEndDetectionSystem>().OnUpdate();
        Assert.Equal(2, SaveUtils.Load<PlayerData>().lastUnlockedLevel);
        Assert.Equal((0, 0), (LevelState.failCounter, LevelState.reviveCounter));

        LevelState.failCounter = 4;
        // The objective is met here too, but the killed player outweighs it. The unlock stays at 2
        // from the win above and the counter stays at 4.
        var lost = WorldWith("1/1");
        KilledPlayer(lost);
        lost.Systems.Get<LevelEndDetectionSystem>().OnUpdate();

        Assert.Equal(GameState.LevelFailed, lost.State.gameState);
        Assert.Equal(2, SaveUtils.Load<PlayerData>().lastUnlockedLevel);
        Assert.Equal(4, LevelState.failCounter);
    }

    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(3, 1, 3)]
    [InlineData(2, 6, 7)]
    [InlineData(7, 7, 8)]
    public void TheUnlockMovesOnlyForwardToTheLevelAfterTheOnePlayed(int lastUnlocked, int levelNo, int expected)
    {
        // The result is the larger of the old unlock and the played level plus one: 3 with level 1
        // stays 3, while 2 with level 6 jumps to 7.
        SaveUtils.Load<PlayerData>().lastUnlockedLevel = lastUnlocked;
        CustomSceneManager.LevelNo = levelNo;
        var world = WorldWith("1/1");

        world.Systems.Get<LevelEndDetectionSystem>().OnUpdate();

        Assert.Equal(expected, SaveUtils.Load<PlayerData>().lastUnlockedLevel);
    }

    [Fact]
    public void TheTriggersForceTheOutcomeTheCompleteOneWithAHundredInEarnings()
    {
        var completed = WorldWith("0/3");
        var system = completed.Systems.Get<LevelEndDetectionSystem>();
        // Progress is 0 of 3, so the win and the 100 earned can come from nothing but the flag.
        system.forceTriggerComplete = true;
        system.OnUpdate();
        Assert.Equal((GameState.LevelCompleted, 100), (completed.State.gameState, completed.State.earnedMoney));

        var failed = WorldWith("1/1");
        var both = failed.Systems.Get<LevelEndDetectionSystem>();
        // With both flags set the failure wins, although the objective is complete as well.
        both.forceTriggerComplete = true;
        both.forceTriggerFail = true;
        both.OnUpdate();
        Assert.Equal(GameState.LevelFailed, failed.State.gameState);
    }

    [Fact]
    public void AResultMessageHoldsTheDecisionEvenOverADeadPlayerUntilItIsGone()
    {
        var world = WorldWith("1/1");
        KilledPlayer(world);
        var message = new Template("Message");
        // This gives the shown message an entity, whose life the system watches to know when the
        // message is gone.
        message.Root.AddBehaviour<SceneObjectEntity>();
        var holder = world.World.CreateEntity();
        holder.AddComponent(new BeforeLevelEndComp { messageTemplate = message });
        var system = world.Systems.Get<LevelEndDetectionSystem>();

        // Two calls in a row must share one message, which the count of root objects below
        // confirms.
        system.OnUpdate();
        system.OnUpdate();
        var shown = holder.GetComponent<BeforeLevelEndComp>().messageEntity;
        Assert.True(shown.IsAlive());
        Assert.Equal(1, Scenes.Active.RootObjects.Count(o => o.Name == "Message"));
        Assert.Equal(GameState.Game, world.State.gameState);

        // Leaving takes two calls: the first finds the message gone and removes only the holder,
        // the second decides. The killed player then turns the met objective into a loss.
        shown.Destroy();
        system.OnUpdate();
        Assert.False(holder.IsAlive());
        Assert.Equal(GameState.Game, world.State.gameState);

        system.OnUpdate();
        Assert.Equal(GameState.LevelFailed, world.State.gameState);
    }

    [Fact]
    public void AMessageWithoutABoundRootIsRemovedInTheSameCallAndTheNextCallDecides()
    {
        var world = WorldWith("1/1");
        var holder = world.World.CreateEntity();
        // This root carries no SceneObjectEntity, so there is no live entity to wait for and the
        // holder goes at once.
        holder.AddComponent(new BeforeLevelEndComp { messageTemplate = new Template("Unbound") });
        var system = world.Systems.Get<LevelEndDetectionSystem>();

        system.OnUpdate();
        Assert.False(holder.IsAlive());
        Assert.Equal(GameState.Game, world.State.gameState);

        system.OnUpdate();
        Assert.Equal(GameState.LevelCompleted, world.State.gameState);
    }

    private static void KilledPlayer(TestWorld world)
    {
        var player = world.World.CreateEntity();
        player.AddComponent(new PlayerComp());
        player.AddComponent(new KilledComp());
    }

    private static TestWorld WorldWith(string objectives)
    {
        // Objectives take target types by position, so each has its own progress entry. "0/1!"
        // loses its mark and is split at the slash, giving a maximum of 1, a count of 0 and
        // criticalFail set. There can be no more objectives than target types, or the index runs
        // out.
        var parts = objectives.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var types = Enum.GetValues<TargetType>();
        var world = new TestWorld([.. parts.Select((p, i) => new LevelObjective(types[i], int.Parse(p.TrimEnd('!').Split('/')[1], System.Globalization.CultureInfo.InvariantCulture)))]);
        for (var i = 0; i < parts.Length; i++)
        {
            var progress = world.Progress(types[i]);
            progress.progressCount = int.Parse(parts[i].Split('/')[0], System.Globalization.CultureInfo.InvariantCulture);
            progress.criticalFail = parts[i].EndsWith('!');
        }

        return world;
    }
}
