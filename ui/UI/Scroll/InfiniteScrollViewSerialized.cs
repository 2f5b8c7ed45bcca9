/*
 * Makes an entity's link to its recycled list authorable through the base class.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class InfiniteScrollViewSerialized : SerializedComponent<InfiniteScrollViewComp>
{
}
