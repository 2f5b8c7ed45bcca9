using Game.Missions.Common;

namespace Game.Missions.Levels;

/// <summary>
/// Where a level places one of its targets: ground position and heading in degrees, and for fighters and
/// zeppelins the height above the ground (for a zeppelin the centre of its circle, the heading its start angle).
/// </summary>
internal readonly record struct TargetPlacement(TargetType Type, float X, float Z, float Yaw, float Altitude = 0f);
