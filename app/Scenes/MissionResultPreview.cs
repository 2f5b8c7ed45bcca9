using EmberWings.Engine;
using Game.Missions.Common;

namespace EmberWings.App;

/// <summary>
/// The first mission ended on purpose, so the window test can photograph the popup a player meets at the end:
/// the mission opens, is flown for a moment, then is won with money earned or lost.
/// </summary>
internal sealed class MissionResultPreview : Behaviour
{
    public const string CompleteName = "LevelCompletePreview";
    public const string FailedName = "LevelFailedPreview";

    private const float FlySeconds = 1.5f;

    [NonSerialized]
    private GameState outcome;

    [NonSerialized]
    private float flown;

    [NonSerialized]
    private bool ended;

    public static void BuildComplete(Scene scene) => Build(GameState.LevelCompleted);

    public static void BuildFailed(Scene scene) => Build(GameState.LevelFailed);

    protected override void OnStart() => Scenes.LoadAsync("Level01");

    protected override void OnUpdate()
    {
        if (ended || Scenes.FindBehaviour<LevelController>() is not { } controller)
        {
            return;
        }

        flown += Time.DeltaTime;
        if (flown < FlySeconds)
        {
            return;
        }

        ended = true;
        controller.LevelState.earnedMoney = 150;
        controller.LevelState.gameState = outcome;
        Log.Info($"[Preview] mission ended: {outcome}");
    }

    private static void Build(GameState outcome)
    {
        var obj = new SceneObject("Mission Result Preview") { KeepAcrossSceneLoads = true };
        obj.AddBehaviour<MissionResultPreview>().outcome = outcome;
    }
}
