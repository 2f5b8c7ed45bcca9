namespace EmberWings.Engine;

/// <summary>
/// One step's behaviours, kept in execution order (then creation order). Entries are only added in the start
/// pass and only removed after end-of-frame destruction, so a pass can walk the array without copying it.
/// </summary>
internal sealed class BehaviourList
{
    private static readonly Comparer<Behaviour> byOrder = Comparer<Behaviour>.Create(static (a, b) =>
    {
        var order = a.type!.Order.CompareTo(b.type!.Order);
        return order != 0 ? order : a.sequence.CompareTo(b.sequence);
    });

    private Behaviour[] items = new Behaviour[16];
    private int count;
    private bool unsorted;

    public Behaviour[] Items => items;

    public int Count => count;

    public void Add(Behaviour behaviour)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        if (count > 0 && byOrder.Compare(items[count - 1], behaviour) > 0)
        {
            unsorted = true;
        }

        items[count++] = behaviour;
    }

    public void SortIfNeeded()
    {
        if (unsorted)
        {
            Array.Sort(items, 0, count, byOrder);
            unsorted = false;
        }
    }

    public void RemoveDestroyed()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (!items[i].destroyed)
            {
                items[kept++] = items[i];
            }
        }

        Array.Clear(items, kept, count - kept);
        count = kept;
    }

    public void Run(StepKind step)
    {
        var array = items;
        var n = count;
        for (var i = 0; i < n; i++)
        {
            var behaviour = array[i];
            if (behaviour.CanStep)
            {
                BehaviourCalls.Invoke(behaviour, step);
            }
        }
    }
}
