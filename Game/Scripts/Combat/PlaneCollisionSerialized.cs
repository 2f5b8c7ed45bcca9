/*
 * Closes the generic SerializedComponent over PlaneCollisionComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class PlaneCollisionSerialized : SerializedComponent<PlaneCollisionComp>
{
}
