using Korin.Ecs;

namespace Korin.UI;

/// <summary>A button meant to open a page of a paged view.</summary>
public struct PageButtonComp : IComponent
{
    public int pageIdx;
}
