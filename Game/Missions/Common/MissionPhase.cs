namespace Game.Missions.Common;

/// <summary>The blocks a mission controller runs: when each runs is the controller's, what runs inside is the order's.</summary>
public enum MissionPhase
{
    /// <summary>From the cheat registry and the constructors that must exist before binding, to the last start-up step.</summary>
    StartUp,

    /// <summary>After every start-up of the scene, before the first per-frame step.</summary>
    SecondStartUp,

    /// <summary>Before the branch on the game state, in every state and also while paused.</summary>
    BeforeStateBranch,

    LevelCompleted,

    LevelFailed,

    /// <summary>In game whether paused or not, before the gameplay block.</summary>
    InGame,

    /// <summary>The gameplay block: only in game and not paused.</summary>
    GameUpdate,

    /// <summary>After the branch, in every state and also while paused.</summary>
    AfterStateBranch,

    /// <summary>The follow camera once the level has ended; in game it runs inside the gameplay block.</summary>
    EndedCamera,

    /// <summary>The physics-rate block: only in game and not paused.</summary>
    GameFixedUpdate,

    /// <summary>In every state, also while paused.</summary>
    Late,
}
