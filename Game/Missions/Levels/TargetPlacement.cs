using Game.Enemies;
using Game.Missions.Common;

namespace Game.Missions.Levels;

/// <summary>
/// Where a level places one enemy of a kind: ground position and heading in degrees, and for fighters and
/// zeppelins the height above the ground (for a zeppelin the centre of its circle, the heading its start angle).
/// </summary>
internal readonly record struct TargetPlacement(EnemyKind Kind, float X, float Z, float Yaw, float Altitude = 0f)
{
    /// <summary>The objective the placed enemy counts for.</summary>
    public TargetType Type => Kind.Type;
}
