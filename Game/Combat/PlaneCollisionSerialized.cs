/*
 * Lets a scene object carry a PlaneCollisionComp as a serialized component.
 */
using Korin.EcsBridge;

namespace Game.Combat;

public sealed class PlaneCollisionSerialized : SerializedComponent<PlaneCollisionComp>
{
}
