using EmberWings.Engine;

namespace Game.Missions.Common;

/// <summary>Carries a mission scene's settings; a mission scene holds exactly one.</summary>
public sealed class LevelSettingsMono : Behaviour
{
    public LevelSettings levelSettings = new();
}
