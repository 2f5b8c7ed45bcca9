/*
 * Closes the generic SerializedComponent over EngineComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class EngineSerialized : SerializedComponent<EngineComp>
{
}
