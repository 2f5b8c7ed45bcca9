/*
 * Closes the generic SerializedComponent over MiniMapUIContainerComp; behaviour comes from the
 * base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class MiniMapUIContainerSerialized : SerializedComponent<MiniMapUIContainerComp>
{
}
