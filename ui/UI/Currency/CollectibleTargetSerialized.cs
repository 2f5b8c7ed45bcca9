/*
 * Binds CollectibleCanvasTargetTag, the interface-side marker, not the world-side
 * CollectibleTargetTag.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class CollectibleTargetSerialized : SerializedComponent<CollectibleCanvasTargetTag>
{
}
