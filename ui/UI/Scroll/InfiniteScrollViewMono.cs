using EmberWings.Engine;

namespace Korin.UI;

/// <summary>
/// A vertical list of any length that keeps only a few item objects: when the view nears one end, the item
/// leaving the other end is disposed of and the next one made, and the view is shifted so nothing visible jumps.
/// </summary>
public sealed class InfiniteScrollViewMono : Behaviour
{
    public ScrollRect? scrollRect;

    [NonSerialized]
    public VerticalLayout? verticalLayoutGroup;

    [NonSerialized]
    public Dictionary<SceneObject, int> itemIdxMap = [];

    /// <summary>The live items from top to bottom.</summary>
    [NonSerialized]
    public List<SceneObject> items = [];

    [NonSerialized]
    public InfiniteScrollViewSettings? settings;

    /// <summary>Makes the first items (only indices inside the list) and shows the list's start.</summary>
    public void Setup(InfiniteScrollViewSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var scroll = scrollRect ?? throw new InvalidOperationException($"{SceneObject.Name} has no scroll rectangle.");
        var content = scroll.Content ?? throw new InvalidOperationException($"{SceneObject.Name}'s scroll rectangle has no content.");
        this.settings = settings;
        verticalLayoutGroup = content.SceneObject.GetBehaviour<VerticalLayout>();
        var addToTop = settings.direction == Direction.BottomToTop;
        var first = Math.Max(0, settings.firstItemIdx);
        var last = Math.Min(settings.numberOfItems, settings.firstItemIdx + settings.numberOfLiveItems) - 1;
        for (var idx = first; idx <= last; idx++)
        {
            CreateItem(idx, addToTop);
        }

        verticalLayoutGroup?.Rebuild();
        scroll.VerticalNormalizedPosition = settings.direction == Direction.TopToBottom ? 1f : 0f;
    }

    public SceneObject CreateItem(int idx, bool addToTop)
    {
        var item = settings!.createNewItemDelegate(idx);
        var rect = item.GetBehaviour<RectTransform>() ?? item.AddBehaviour<RectTransform>();
        rect.SetParent(scrollRect!.Content, keepWorldPlacement: false);
        itemIdxMap[item] = idx;
        if (addToTop)
        {
            items.Insert(0, item);
            rect.SetAsFirstSibling();
        }
        else
        {
            items.Add(item);
            rect.SetAsLastSibling();
        }

        return item;
    }

    public int DestroyItem(SceneObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        items.Remove(item);
        itemIdxMap.Remove(item, out var idx);
        settings!.destroyItemDelegate(item, idx);

        // An item destroyed by the delegate stays among the content's children until the frame ends; it must not
        // hold its place in the column meanwhile.
        if (ReferenceEquals(item.Transform.Parent, scrollRect?.Content?.Transform) && item.ActiveSelf)
        {
            item.SetActive(false);
        }

        return idx;
    }

    protected override void OnUpdate()
    {
        if (settings is null || scrollRect is null || scrollRect.IsDragging || items.Count == 0)
        {
            return;
        }

        var step = settings.direction == Direction.TopToBottom ? 1 : -1;
        for (var i = 0; i < settings.nMaxItemGenerationPerFrame && scrollRect.VerticalNormalizedPosition > settings.infiniteScrollTopThreshold; i++)
        {
            if (!Recycle(atTop: true, itemIdxMap[items[0]] - step))
            {
                break;
            }
        }

        for (var i = 0; i < settings.nMaxItemGenerationPerFrame && scrollRect.VerticalNormalizedPosition < settings.infiniteScrollBottomThreshold; i++)
        {
            if (!Recycle(atTop: false, itemIdxMap[items[^1]] + step))
            {
                break;
            }
        }
    }

    // Brings item idx in at one end and lets the item at the other end go; false when there is nothing to do.
    private bool Recycle(bool atTop, int idx)
    {
        var scroll = scrollRect!;
        var hidden = scroll.ContentSize.Y - scroll.ViewportSize.Y;

        // A list no taller than its view has no position to keep, and nothing scrolls out of it.
        if (idx < 0 || idx >= settings!.numberOfItems || !(hidden > 0f))
        {
            return false;
        }

        var velocity = scroll.Velocity;
        var position = scroll.VerticalNormalizedPosition;
        float height;
        if (atTop)
        {
            var made = CreateItem(idx, addToTop: true);
            height = made.GetBehaviour<RectTransform>()!.Size.Y;
            DestroyItem(items[^1]);
        }
        else
        {
            height = items[0].GetBehaviour<RectTransform>()?.Size.Y ?? 0f;
            CreateItem(idx, addToTop: false);
            DestroyItem(items[0]);
        }

        verticalLayoutGroup?.Rebuild();
        hidden = scroll.ContentSize.Y - scroll.ViewportSize.Y;
        if (hidden > 0f)
        {
            var shift = (height + (verticalLayoutGroup?.Spacing ?? 0f)) / hidden;
            scroll.VerticalNormalizedPosition = atTop ? position - shift : position + shift;
        }

        scroll.Velocity = velocity;
        return true;
    }
}
