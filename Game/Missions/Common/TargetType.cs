namespace Game.Missions.Common;

/// <summary>What an objective asks for; the keys of a level's objective map. The values are saved in scenes.</summary>
public enum TargetType
{
    Plane = 0,
    Zeppelin = 1,
    AntiAircraft = 2,
    Warship = 3,
    MilitaryCamp = 4,
    SatelliteDish = 5,
    DefendArmy = 6,
    DestroyArmy = 7,
    Parkour = 8,
}
