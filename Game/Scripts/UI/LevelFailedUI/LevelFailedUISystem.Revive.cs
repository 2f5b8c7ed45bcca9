using EmberWings.Engine;

namespace Game;

public sealed partial class LevelFailedUISystem
{
    /// <summary>The revive: a new plane in place of the lost one, and the mission back in play.</summary>
    public void Continue()
    {
        GetInjection<LevelState>()!.gameState = GameState.Game;
        Q().Include<PlayerComp>().DestroyAll();

        // Another failure shows the popup again.
        run = true;
        Log.Info($"[LevelFailed] Revived in level {CustomSceneManager.LevelNo}");
    }
}
