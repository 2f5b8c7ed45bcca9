/*
 * Closes the generic SerializedComponent over ZeppelinDeathComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class ZeppelinDeathSerialized : SerializedComponent<ZeppelinDeathComp>
{
}
