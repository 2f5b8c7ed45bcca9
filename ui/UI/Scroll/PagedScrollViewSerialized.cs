/*
 * Gives PagedScrollViewComp a concrete, non-generic SerializedComponent type; behaviour is all
 * inherited.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class PagedScrollViewSerialized : SerializedComponent<PagedScrollViewComp>
{
}
