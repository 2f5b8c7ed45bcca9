using Korin.Ecs;

namespace Korin.UI;

/// <summary>Points an entity at its recycled list.</summary>
public struct InfiniteScrollViewComp : IComponent
{
    public InfiniteScrollViewMono scrollViewMono;
}
