namespace Game.Content;

/// <summary>Where a level places one of its targets: ground position and heading in degrees.</summary>
internal readonly record struct TargetPlacement(TargetType Type, float X, float Z, float Yaw);
