using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// The broad phase: a tree of boxes over the world's colliders, rebuilt whenever something moved. A
/// median split keeps it balanced, so a ray or box query visits O(log n) nodes plus what it touches.
/// Arrays grow while the world grows and are then reused; queries write into caller-owned scratch.
/// </summary>
internal sealed class BoundingVolumeTree
{
    private const int LeafSize = 4;

    private Node[] nodes = new Node[16];
    private int[] items = new int[8];
    private Aabb[] itemBounds = new Aabb[8];
    private Vector3[] centroids = new Vector3[8];
    private int[] stack = new int[64];
    private int nodeCount;
    private int itemCount;

    public void Build(List<Collider> colliders)
    {
        itemCount = colliders.Count;
        if (items.Length < itemCount)
        {
            var capacity = Math.Max(itemCount, items.Length * 2);
            items = new int[capacity];
            itemBounds = new Aabb[capacity];
            centroids = new Vector3[capacity];
            nodes = new Node[capacity * 2];
        }

        for (var i = 0; i < itemCount; i++)
        {
            items[i] = i;
            itemBounds[i] = colliders[i].Shape.Bounds();
            centroids[i] = itemBounds[i].Center;
        }

        nodeCount = 0;
        if (itemCount > 0)
        {
            nodeCount = 1;
            var depth = BuildNode(0, 0, itemCount, 1);
            if (stack.Length < depth + 2)
            {
                stack = new int[depth * 2];
            }
        }
    }

    /// <summary>Collects the colliders whose boxes overlap <paramref name="box"/>; returns how many.</summary>
    public int Overlap(in Aabb box, ref int[] results)
    {
        if (nodeCount == 0)
        {
            return 0;
        }

        var count = 0;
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
                        Append(ref results, ref count, items[i]);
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
    public int Ray(Vector3 origin, Vector3 direction, float maxDistance, float inflate, ref int[] results)
    {
        if (nodeCount == 0)
        {
            return 0;
        }

        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        var count = 0;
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
                        Append(ref results, ref count, items[i]);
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

    private static void Append(ref int[] results, ref int count, int item)
    {
        if (count == results.Length)
        {
            Array.Resize(ref results, results.Length * 2);
        }

        results[count++] = item;
    }

    /// <returns>The depth of the subtree.</returns>
    private int BuildNode(int index, int start, int count, int depth)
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
            nodes[index] = new Node { Bounds = bounds, Start = start, Count = count };
            return depth;
        }

        var extent = centroidBounds.Max - centroidBounds.Min;
        var axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        var half = count / 2;
        SelectNth(start, start + count - 1, start + half, axis);

        // Children sit side by side so a node only needs the index of its left child.
        var left = nodeCount;
        nodeCount += 2;
        nodes[index] = new Node { Bounds = bounds, Left = left, Count = 0 };
        var depthLeft = BuildNode(left, start, half, depth + 1);
        var depthRight = BuildNode(left + 1, start + half, count - half, depth + 1);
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
        public int Left;
        public int Start;
        public int Count;
    }
}
