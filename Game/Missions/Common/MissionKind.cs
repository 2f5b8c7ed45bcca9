namespace Game.Missions.Common;

/// <summary>Which flight controllers run a step of the shared order.</summary>
[Flags]
public enum MissionKind
{
    Mission = 1,
    Chase = 2,
    Both = Mission | Chase,
}
