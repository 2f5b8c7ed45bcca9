using EmberWings.Engine;
using Game.Boot;
using Game.Weapons;
using Korin.Ecs;

namespace Game.Missions.Common;

/// <summary>
/// The one controller of a mission scene: the shared flight loop with the mission's objectives, its item and
/// price tables, the remote scaling of the placed enemies and the equipment mounted from the player's record.
/// </summary>
public sealed class LevelController : MissionController
{
    public override MissionKind Kind => MissionKind.Mission;

    protected override void InjectTables(World into, string sceneName)
    {
        mergeItemTable ??= Scenes.FindBehaviour<MergeItemTable>();
        if (mergeItemTable is null)
        {
            Log.Error($"[LevelController] Scene \"{sceneName}\" has no item table; the plane flies unarmed");
        }
        else
        {
            mergeItemTable.Setup();
            into.Inject(mergeItemTable);
        }

        into.Inject(mergeItemPriceScriptable);
    }

    protected override void SetObjectives(LevelState state, LevelSettingsMono? authored, string sceneName)
    {
        if (authored is null)
        {
            Log.Error($"[LevelController] Scene \"{sceneName}\" has no level settings; the level cannot be won");
            return;
        }

        state.SetObjectives(authored.levelSettings.levelObjectives, sceneName);
        if (state.levelObjectiveProgresses.Count == 0)
        {
            // Without objectives the level-end scan would call the mission won in its first frame.
            Log.Error($"[LevelController] Scene \"{sceneName}\" has no objectives; the level cannot be won");
        }
    }

    protected override string StartedLine(string sceneName) =>
        $"[LevelController] Level {CustomSceneManager.LevelNo} started in \"{sceneName}\" with {LevelState.levelObjectiveProgresses.Count} objectives";
}
