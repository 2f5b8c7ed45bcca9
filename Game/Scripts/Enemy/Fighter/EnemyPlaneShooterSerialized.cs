/*
 * Closes the generic SerializedComponent over EnemyPlaneShooterComp, whose one field is the volley
 * damage.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class EnemyPlaneShooterSerialized : SerializedComponent<EnemyPlaneShooterComp>
{
}
