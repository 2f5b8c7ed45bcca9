namespace Game.Enemies;

/// <summary>
/// How an enemy's guns fire: the speed of its shots, the seconds between them, and for a fighter the range and
/// the angle off its nose it fires within, for a gun the shells of a burst and the reload after it.
/// </summary>
public readonly record struct EnemyGuns(float BulletSpeed, float Interval, float Range = 0f, float Angle = 0f, int Burst = 0, float Reload = 0f);
