/*
 * Makes CollectibleComp authorable on a scene object through the inherited binding.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class CollectibleSerialized : SerializedComponent<CollectibleComp>
{
}
