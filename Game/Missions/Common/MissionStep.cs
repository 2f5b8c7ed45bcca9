namespace Game.Missions.Common;

/// <summary>One call of a controller's order: the system and step it names, and the call itself.</summary>
public readonly record struct MissionStep(string Name, Action Run);
