using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// The broad phase: a tree of boxes over the world's colliders. A median split keeps it balanced, so a ray or
/// box query visits O(log n) nodes plus what it touches. A moved collider only refits its leaf and the boxes
/// above it; a collider added since the last build waits in a short list that queries test one by one, and a
/// removed one leaves an empty slot. The world rebuilds the tree in its step once enough of either piled up,
/// or once the refitted boxes may have grown loose. Arrays grow while the world grows and are then reused;
/// queries write into caller-owned scratch.
/// </summary>
internal sealed class BoundingVolumeTree
{
    private const int LeafSize = 4;

    private readonly List<Collider> loose = [];
    private Node[] nodes = new Node[16];
    private Collider?[] items = new Collider?[8];
    private int[] itemLeaf = new int[8];
    private Aabb[] itemBounds = new Aabb[8];
    private Vector3[] centroids = new Vector3[8];
    private int[] stack = new int[64];
    private int nodeCount;
    private int itemCount;

    /// <summary>Whether the tree was ever built; until then every collider is in the loose list.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>Colliders added since the last build, tested one by one.</summary>
    public int LooseCount => loose.Count;

    /// <summary>Slots of removed colliders since the last build.</summary>
    public int EmptySlots { get; private set; }

    /// <summary>Leaf refits since the last build; many mean boxes that have grown looser than a rebuild's.</summary>
    public int Refits { get; private set; }

    /// <summary>Colliders in the tree proper, empty slots included.</summary>
    public int ItemCount => itemCount;

    public void Build(List<Collider> colliders)
    {
        for (var i = 0; i < itemCount; i++)
        {
            if (items[i] is { } previous)
            {
                previous.TreeItem = -1;
            }

            items[i] = null;
        }

        for (var i = 0; i < loose.Count; i++)
        {
            loose[i].LooseSlot = -1;
        }

        loose.Clear();
        EmptySlots = 0;
        Refits = 0;
        IsBuilt = true;
        itemCount = colliders.Count;
        if (items.Length < itemCount)
        {
            var capacity = Math.Max(itemCount, items.Length * 2);
            items = new Collider?[capacity];
            itemLeaf = new int[capacity];
            itemBounds = new Aabb[capacity];
            centroids = new Vector3[capacity];
            nodes = new Node[capacity * 2];
        }

        for (var i = 0; i < itemCount; i++)
        {
            items[i] = colliders[i];
            itemBounds[i] = colliders[i].Shape.Bounds();
            centroids[i] = itemBounds[i].Center;
        }

        nodeCount = 0;
        if (itemCount > 0)
        {
            nodeCount = 1;
            var depth = BuildNode(0, -1, 0, itemCount, 1);
            if (stack.Length < depth + 2)
            {
                stack = new int[depth * 2];
            }
        }

        for (var i = 0; i < itemCount; i++)
        {
            items[i]!.TreeItem = i;
        }
    }

    /// <summary>A collider new to the world: queried one by one until the next build takes it in.</summary>
    public void Insert(Collider collider)
    {
        collider.LooseSlot = loose.Count;
        loose.Add(collider);
    }

    public void Remove(Collider collider)
    {
        if (collider.LooseSlot >= 0)
        {
            var last = loose[^1];
            loose[collider.LooseSlot] = last;
            last.LooseSlot = collider.LooseSlot;
            loose.RemoveAt(loose.Count - 1);
            collider.LooseSlot = -1;
            return;
        }

        var item = collider.TreeItem;
        if (item < 0)
        {
            return;
        }

        items[item] = null;
        collider.TreeItem = -1;
        EmptySlots++;
        Refit(item, Aabb.Empty);
    }

    /// <summary>Takes the collider's current box into its leaf and the boxes above it.</summary>
    public void Update(Collider collider)
    {
        if (collider.TreeItem >= 0)
        {
            Refits++;
            Refit(collider.TreeItem, collider.Shape.Bounds());
        }
    }

    /// <summary>Collects the colliders whose boxes overlap <paramref name="box"/>; returns how many.</summary>
    public int Overlap(in Aabb box, ref Collider[] results)
    {
        var count = 0;
        for (var i = 0; i < loose.Count; i++)
        {
            if (loose[i].Shape.Bounds().Overlaps(box))
            {
                Append(ref results, ref count, loose[i]);
            }
        }

        if (nodeCount == 0)
        {
            return count;
        }

        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top]];
            if (!node.Bounds.Overlaps(box))
            {
                continue;
            }

            if (node.Count > 0)
            {
                for (var i = node.Start; i < node.Start + node.Count; i++)
                {
                    if (itemBounds[i].Overlaps(box))
                    {
                        Append(ref results, ref count, items[i]!);
                    }
                }
            }
            else
            {
                stack[top++] = node.Left;
                stack[top++] = node.Left + 1;
            }
        }

        return count;
    }

    /// <summary>Collects the colliders whose boxes, grown by <paramref name="inflate"/>, the ray meets within its length.</summary>
    public int Ray(Vector3 origin, Vector3 direction, float maxDistance, float inflate, ref Collider[] results)
    {
        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        var count = 0;
        for (var i = 0; i < loose.Count; i++)
        {
            if (loose[i].Shape.Bounds().IntersectsRay(origin, inverse, maxDistance, inflate, out _, out _))
            {
                Append(ref results, ref count, loose[i]);
            }
        }

        if (nodeCount == 0)
        {
            return count;
        }

        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top]];
            if (!node.Bounds.IntersectsRay(origin, inverse, maxDistance, inflate, out _, out _))
            {
                continue;
            }

            if (node.Count > 0)
            {
                for (var i = node.Start; i < node.Start + node.Count; i++)
                {
                    if (itemBounds[i].IntersectsRay(origin, inverse, maxDistance, inflate, out _, out _))
                    {
                        Append(ref results, ref count, items[i]!);
                    }
                }
            }
            else
            {
                stack[top++] = node.Left;
                stack[top++] = node.Left + 1;
            }
        }

        return count;
    }

    private static void Append(ref Collider[] results, ref int count, Collider item)
    {
        if (count == results.Length)
        {
            Array.Resize(ref results, results.Length * 2);
        }

        results[count++] = item;
    }

    private void Refit(int item, in Aabb bounds)
    {
        itemBounds[item] = bounds;
        var index = itemLeaf[item];
        ref var leaf = ref nodes[index];
        var box = Aabb.Empty;
        for (var i = leaf.Start; i < leaf.Start + leaf.Count; i++)
        {
            box.Encapsulate(itemBounds[i]);
        }

        leaf.Bounds = box;
        for (index = leaf.Parent; index >= 0; index = nodes[index].Parent)
        {
            ref var node = ref nodes[index];
            var union = nodes[node.Left].Bounds;
            union.Encapsulate(nodes[node.Left + 1].Bounds);
            node.Bounds = union;
        }
    }

    /// <returns>The depth of the subtree.</returns>
    private int BuildNode(int index, int parent, int start, int count, int depth)
    {
        var bounds = Aabb.Empty;
        var centroidBounds = Aabb.Empty;
        for (var i = start; i < start + count; i++)
        {
            bounds.Encapsulate(itemBounds[i]);
            var c = centroids[i];
            centroidBounds.Encapsulate(new Aabb(c, c));
        }

        if (count <= LeafSize)
        {
            nodes[index] = new Node { Bounds = bounds, Parent = parent, Start = start, Count = count };
            for (var i = start; i < start + count; i++)
            {
                itemLeaf[i] = index;
            }

            return depth;
        }

        var extent = centroidBounds.Max - centroidBounds.Min;
        var axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        var half = count / 2;
        SelectNth(start, start + count - 1, start + half, axis);

        // Children sit side by side so a node only needs the index of its left child.
        var left = nodeCount;
        nodeCount += 2;
        nodes[index] = new Node { Bounds = bounds, Parent = parent, Left = left, Count = 0 };
        var depthLeft = BuildNode(left, index, start, half, depth + 1);
        var depthRight = BuildNode(left + 1, index, start + half, count - half, depth + 1);
        return Math.Max(depthLeft, depthRight);
    }

    /// <summary>Reorders items[lo..hi] so the one at <paramref name="nth"/> has the median centroid along the axis.</summary>
    private void SelectNth(int lo, int hi, int nth, int axis)
    {
        while (lo < hi)
        {
            var pivot = Key(lo + ((hi - lo) / 2), axis);
            var i = lo;
            var j = hi;
            while (i <= j)
            {
                while (Key(i, axis) < pivot)
                {
                    i++;
                }

                while (Key(j, axis) > pivot)
                {
                    j--;
                }

                if (i <= j)
                {
                    Swap(i, j);
                    i++;
                    j--;
                }
            }

            if (nth <= j)
            {
                hi = j;
            }
            else if (nth >= i)
            {
                lo = i;
            }
            else
            {
                return;
            }
        }
    }

    private float Key(int i, int axis) => axis switch
    {
        0 => centroids[i].X,
        1 => centroids[i].Y,
        _ => centroids[i].Z,
    };

    private void Swap(int a, int b)
    {
        (items[a], items[b]) = (items[b], items[a]);
        (itemBounds[a], itemBounds[b]) = (itemBounds[b], itemBounds[a]);
        (centroids[a], centroids[b]) = (centroids[b], centroids[a]);
    }

    private struct Node
    {
        public Aabb Bounds;
        public int Parent;
        public int Left;
        public int Start;
        public int Count;
    }
}
