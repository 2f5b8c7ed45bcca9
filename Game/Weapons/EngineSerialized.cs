/*
 * Puts an EngineComp on a scene object through a behaviour.
 */
using Korin.EcsBridge;

namespace Game.Weapons;

public sealed class EngineSerialized : SerializedComponent<EngineComp>
{
}
