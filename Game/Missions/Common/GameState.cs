namespace Game.Missions.Common;

/// <summary>Where a mission stands. A fresh <see cref="LevelState"/> holds 0, which is no member, until the controller starts the level.</summary>
public enum GameState
{
    Game = 1,
    LevelFailed = 2,
    LevelCompleted = 3,
}
