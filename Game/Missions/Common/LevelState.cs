using EmberWings.Engine;

namespace Game.Missions.Common;

/// <summary>
/// The run state of one mission, injected into its world. Everything but the two counters ends with the scene.
/// </summary>
public sealed class LevelState
{
    /// <summary>Money earned in this mission so far, paid out by the result popups.</summary>
    public long earnedMoney;

    /// <summary>The reward multiplier of the level-complete popup; 0 reads as 1.</summary>
    public int multiplier;

    /// <summary>One entry per objective type, enumerated in authored order: the level-end scan relies on it.</summary>
    public readonly OrderedDictionary<TargetType, LevelObjectiveProgress> levelObjectiveProgresses = [];

    public GameState gameState;

    /// <summary>Set while the pause menu is open; it stops the gameplay block only.</summary>
    public bool paused;

    /// <summary>Kills waiting for the kill-reward display, which drains the list each frame.</summary>
    public readonly List<TargetDestroyedUIEvent> targetDestroyedUIEvents = [];

    /// <summary>Set whenever objective progress changes; the objective panel clears it when it redraws.</summary>
    public bool updateObjectiveTrigger;

    /// <summary>Level-failed popups shown since the level was last completed; it counts across retries and scene loads.</summary>
    public static int failCounter
    {
        get => Counters.Of(EngineHost.Current).fail;
        set => Counters.Of(EngineHost.Current).fail = value;
    }

    /// <summary>Revives since the level was last completed; it counts across retries and scene loads.</summary>
    public static int reviveCounter
    {
        get => Counters.Of(EngineHost.Current).revive;
        set => Counters.Of(EngineHost.Current).revive = value;
    }

    /// <summary>
    /// Fills the objective map from the authored list, keeping its order. A second objective of a type the map
    /// holds already is an authoring error: it is logged and left out, the first one counts.
    /// </summary>
    public void SetObjectives(LevelObjective[]? objectives, string sceneName)
    {
        levelObjectiveProgresses.Clear();
        if (objectives is null)
        {
            return;
        }

        foreach (var objective in objectives)
        {
            if (levelObjectiveProgresses.ContainsKey(objective.targetType))
            {
                Log.Error($"[LevelController] Scene \"{sceneName}\" lists the objective {objective.targetType} twice; only the first counts");
                continue;
            }

            levelObjectiveProgresses.Add(objective.targetType, new LevelObjectiveProgress { maxCount = objective.count });
        }
    }

    // The counters outlive every scene; per host, so two games in one process never share them.
    private sealed class Counters
    {
        public int fail;
        public int revive;

        public static Counters Of(EngineHost host) => HostFeature.Get(host, static _ => new Counters());
    }
}
