namespace Game.Missions.Common;

/// <summary>One kill waiting for the kill-reward display.</summary>
public readonly record struct TargetDestroyedUIEvent(int money, TargetType targetType);
