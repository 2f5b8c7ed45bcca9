namespace Game.Enemies;

/// <summary>
/// A fighter's chase: volleys of <see cref="ShotsMin"/> to <see cref="ShotsMax"/> shots, <see cref="VolleysMin"/>
/// to <see cref="VolleysMax"/> of them (each maximum excluded), then <see cref="RestSeconds"/> before it looks for
/// the player again.
/// </summary>
public readonly record struct AttackPattern(int ShotsMin, int ShotsMax, int VolleysMin, int VolleysMax, float RestSeconds);
