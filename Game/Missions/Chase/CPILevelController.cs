using Game.Missions.Common;
using Korin.Ecs;

namespace Game.Missions.Chase;

/// <summary>
/// The one controller of a chase-capture scene: a flight without objectives and without an end, while a follower
/// plane keeps ahead of the player's and the follow camera looks at it. It runs the shared flight loop with the
/// chase's steps of the order; nothing here ever decides the level.
/// </summary>
public sealed class CPILevelController : MissionController
{
    public override MissionKind Kind => MissionKind.Chase;

    /// <summary>The plane flies without its equipment, so neither table is handed over.</summary>
    protected override void InjectTables(World into, string sceneName)
    {
    }

    /// <summary>The scene's objectives are ignored: a chase has none, so nothing can complete or fail it.</summary>
    protected override void SetObjectives(LevelState state, LevelSettingsMono? authored, string sceneName)
    {
    }

    protected override string StartedLine(string sceneName) => $"[CPILevelController] Chase started in \"{sceneName}\"";
}
