using Korin.Ecs;

namespace Korin.UI;

/// <summary>Points an entity at its paged view.</summary>
public struct PagedScrollViewComp : IComponent
{
    public PagedScrollViewMono scrollViewMono;
}
