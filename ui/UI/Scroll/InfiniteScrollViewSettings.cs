namespace Korin.UI;

/// <summary>What a recycled list shows: how many items exist at once out of how many, and how they are made and disposed of.</summary>
public sealed class InfiniteScrollViewSettings
{
    public int firstItemIdx;
    public int numberOfLiveItems;
    public int numberOfItems;
    public CreateNewItemDelegate createNewItemDelegate;
    public DestroyItemDelegate destroyItemDelegate;

    /// <summary>Above this vertical position (1 = top) items are brought in at the top.</summary>
    public float infiniteScrollTopThreshold = 0.7f;

    /// <summary>Below this vertical position items are brought in at the bottom.</summary>
    public float infiniteScrollBottomThreshold = 0.3f;

    /// <summary>The most items recycled at each end in one frame.</summary>
    public int nMaxItemGenerationPerFrame = 10;

    public Direction direction;

    public InfiniteScrollViewSettings(int firstItemIdx, int numberOfLiveItems, int numberOfItems, Direction direction, CreateNewItemDelegate createNewItemDelegate, DestroyItemDelegate destroyItemDelegate)
    {
        ArgumentNullException.ThrowIfNull(createNewItemDelegate);
        ArgumentNullException.ThrowIfNull(destroyItemDelegate);
        this.firstItemIdx = firstItemIdx;
        this.numberOfLiveItems = numberOfLiveItems;
        this.numberOfItems = numberOfItems;
        this.direction = direction;
        this.createNewItemDelegate = createNewItemDelegate;
        this.destroyItemDelegate = destroyItemDelegate;
    }
}
