namespace Game.Missions.Common;

/// <summary>
/// The blocks of system calls a mission controller runs; the controller decides which block runs when (game
/// state, pause), a block decides what runs inside it, in its fixed order.
/// </summary>
public interface ILevelSteps
{
    /// <summary>From the constructors that must exist before binding, through the binding, to the start-up steps of every system.</summary>
    void StartUp();

    /// <summary>After every start-up of the scene, before the first per-frame step.</summary>
    void SecondStartUp();

    /// <summary>Before the branch on the game state, in every state and also while paused.</summary>
    void BeforeStateBranch();

    void LevelCompleted();

    void LevelFailed();

    /// <summary>The gameplay block: only in game and not paused.</summary>
    void GameUpdate();

    /// <summary>After the branch, in every state and also while paused.</summary>
    void AfterStateBranch();

    /// <summary>The follow camera once the level has ended; in game it runs inside the gameplay block.</summary>
    void EndedCamera();

    /// <summary>The physics-rate block: only in game and not paused.</summary>
    void GameFixedUpdate();

    /// <summary>In every state, also while paused.</summary>
    void Late();
}
