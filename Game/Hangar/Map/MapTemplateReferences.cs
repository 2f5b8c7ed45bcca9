using EmberWings.Engine;
using Game.Missions.Common;

namespace Game.Hangar.Map;

/// <summary>The map popup's templates: the objective card and one icon per kind of target.</summary>
public sealed class MapTemplateReferences : Behaviour
{
    public Template? objectiveTemplate;
    public Template? planeEnemyMapTemplate;
    public Template? zeppelinEnemyMapTemplate;
    public Template? antiAircraftEnemyMapTemplate;
    public Template? warshipEnemyMapTemplate;
    public Template? baseCampEnemyMapTemplate;
    public Template? satteliteDishEnemyMapTemplate;
    public Template? armyDefendMapTemplate;
    public Template? armyDestroyMapTemplate;
    public Template? parkourMapTemplate;

    /// <summary>The icon of a target kind; none for a kind the table does not know.</summary>
    public Template? IconOf(TargetType type) => type switch
    {
        TargetType.Plane => planeEnemyMapTemplate,
        TargetType.Zeppelin => zeppelinEnemyMapTemplate,
        TargetType.AntiAircraft => antiAircraftEnemyMapTemplate,
        TargetType.Warship => warshipEnemyMapTemplate,
        TargetType.MilitaryCamp => baseCampEnemyMapTemplate,
        TargetType.SatelliteDish => satteliteDishEnemyMapTemplate,
        TargetType.DefendArmy => armyDefendMapTemplate,
        TargetType.DestroyArmy => armyDestroyMapTemplate,
        TargetType.Parkour => parkourMapTemplate,
        _ => null,
    };
}
