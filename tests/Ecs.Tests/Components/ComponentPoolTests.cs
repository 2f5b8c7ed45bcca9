/*
 * Tests ComponentPool, which keeps one component type in dense rows spread over 64-row chunks, and
 * the ComponentRef handles that point into it. Removal fills the gap with the last row, so row
 * order is not kept and live rows stay contiguous. Reset and Assign are static hooks per component
 * type, shared by every pool of that type; tests install them to see which operations call them.
 * LinkedPool and Rows fill a pool with handles and read back its live rows.
 */
using Ecs.Tests.Components;
using Korin.Ecs;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class ComponentPoolTests
{
    public ComponentPoolTests(EcsFixture fixture)
    {
        _ = fixture;
        // Tests leave their hooks installed, and static hooks outlive the test instance, so this
        // runs before each test.
        EcsFixture.ResetHooks();
    }

    [Fact]
    public void SwapAndRemoveRunsResetOnTheLeavingRowThenMovesTheLastRowIntoIt()
    {
        var pool = LinkedPool(1, 2, 3);
        var calls = new List<(int handle, int count)>();
        // Recording the row count inside the hook proves the timing: it is still 3, so Reset sees
        // the leaving row before anything moves.
        ComponentPool<Linked>.Reset = (ref Linked component) => calls.Add((component.handle, pool.components.numberOfItems));

        pool.SwapAndRemove(0);

        Assert.Equal([(1, 3)], calls);
        Assert.Equal([3, 2], Rows(pool));
        // Row 2 is no longer live but its chunk still exists, so it can be read to check that the
        // vacated slot was cleared.
        Assert.Equal(0, pool[2].handle);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RemovingTheLastRowTouchesNoOtherRow(bool movedToAnotherArchetype)
    {
        var pool = LinkedPool(1, 2, 3);
        var resets = new List<int>();
        ComponentPool<Linked>.Reset = (ref Linked component) => resets.Add(component.handle);

        // A component that moved to another archetype lives on there, so this path must not run
        // Reset on it. Both paths clear the vacated slot.
        if (movedToAnotherArchetype)
        {
            pool.SwapAndRemoveComponentMoved(2);
        }
        else
        {
            pool.SwapAndRemove(2);
        }

        Assert.Equal([1, 2], Rows(pool));
        Assert.Equal(0, pool[2].handle);
        Assert.Equal(movedToAnotherArchetype ? [] : [3], resets);
    }

    /// <summary>
    /// The cases are an empty pool, the first row past the end, a negative index and an index
    /// beyond the first chunk. Row 2 of a two-row pool has allocated storage, so array bounds alone
    /// would not reject it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(2, -1)]
    [InlineData(2, 64)]
    public void RemovalOfARowThatIsNotLiveFailsBeforeChangingAnything(int rows, int idx)
    {
        var pool = LinkedPool(Enumerable.Range(1, rows).ToArray());
        var resets = 0;
        ComponentPool<Linked>.Reset = (ref Linked _) => resets++;

        Assert.Throws<IndexOutOfRangeException>(() => pool.SwapAndRemove(idx));
        Assert.Throws<IndexOutOfRangeException>(() => pool.SwapAndRemoveComponentMoved(idx));

        Assert.Equal(rows, pool.components.numberOfItems);
        Assert.Equal(Enumerable.Range(1, rows), Rows(pool));
        Assert.Equal(0, resets);
    }

    [Fact]
    public void SetNewComponentLeavesTheStoreToTheAssignHook()
    {
        var pool = new ComponentPool<Popup>();
        pool.AddComponent();
        var assigns = 0;
        ComponentPool<Popup>.Assign = (ref Popup _, Popup _) => assigns++;

        // With an Assign hook installed the pool writes nothing itself. This hook only counts, so
        // the row keeps its default 0; without a hook the value is stored directly.
        pool.SetNewComponent(0, new Popup { order = 5 });

        Assert.Equal(1, assigns);
        Assert.Equal(0, pool[0].order);

        ComponentPool<Popup>.Assign = null;
        pool.SetNewComponent(0, new Popup { order = 5 });
        Assert.Equal(5, pool[0].order);
    }

    [Fact]
    public void CopyComponentDataCopiesTheWholeValueWithoutHooks()
    {
        var source = new ComponentPool<Position>();
        source.AddComponent();
        source[0] = new Position { x = 3, y = 4 };
        var target = new ComponentPool<Position>();
        target.AddComponent();
        target.AddComponent();
        var hooks = 0;
        ComponentPool<Position>.Assign = (ref Position _, Position _) => hooks++;
        ComponentPool<Position>.Reset = (ref Position _) => hooks++;

        // The arguments are the source pool, the source row and the target row: row 0 is copied
        // into row 1. The source stays intact, and neither hook runs.
        target.CopyComponentData(source, 0, 1);

        Assert.Equal(new Position { x = 3, y = 4 }, target[1]);
        Assert.Equal(new Position { x = 3, y = 4 }, source[0]);
        Assert.Equal(0, hooks);
    }

    [Fact]
    public void CopyFromAPoolOfAnotherTypeFailsBeforeWriting()
    {
        var target = new ComponentPool<Position>();
        target.AddComponent();
        target[0].x = 1;
        var other = new ComponentPool<Velocity>();
        other.AddComponent();

        // The cast must fail before the write, so the x value of 1 set above survives.
        Assert.Throws<InvalidCastException>(() => target.CopyComponentData(other, 0, 0));
        Assert.Equal(1, target[0].x);
    }

    [Fact]
    public void PoolGrowsByOneChunkAndNewRowsReadAsDefaultAfterRemovals()
    {
        var pool = new ComponentPool<Linked>();
        // This hook does nothing, so the zeros checked below have to come from the pool's own
        // clearing.
        ComponentPool<Linked>.Reset = (ref Linked _) => { };
        for (var i = 0; i < 64; i++)
        {
            pool.AddComponent();
            pool[i].handle = i + 1;
        }

        Assert.Single(pool.components.itemArrays);
        // Row 65 does not fit in the first chunk and adds exactly one more.
        pool.AddComponent();
        Assert.Equal(2, pool.components.itemArrays.Length);
        Assert.Equal(0, pool[64].handle);

        // Removing row 3 leaves 64 rows, and removing row 10 moves row 63, with handle 64, into
        // its place. The next add reuses row 63, which would read 64 if the slot had not been
        // cleared.
        pool.SwapAndRemove(3);
        pool.SwapAndRemoveComponentMoved(10);
        pool.AddComponent();

        Assert.Equal(64, pool.components.numberOfItems);
        Assert.Equal(0, pool[63].handle);
    }

    [Fact]
    public void HandlesReachTheirRowsAndTheEmptyHandleFails()
    {
        var positions = new ComponentPool<Position>();
        var velocities = new ComponentPool<Velocity>();
        positions.AddComponent();
        positions.AddComponent();
        velocities.AddComponent();
        velocities.AddComponent();

        // ref1 gives a reference into the pool, so the write lands in row 1 and the pair built
        // afterwards can read it.
        new ComponentRef<Position>(positions, 1).ref1.x = 8;
        var pair = new ComponentRef<Position, Velocity>(positions, 1, velocities, 1);
        pair.ref2.dx = 9;

        Assert.Equal(8, pair.ref1.x);
        Assert.Equal(9, velocities[1].dx);
        // A default handle has no pool behind it, so using it throws instead of reading some row.
        Assert.Throws<NullReferenceException>(() => default(ComponentRef<Position>).ref1.x);
        Assert.Throws<NullReferenceException>(() => default(ComponentRef<Position, Velocity>).ref2.dx);
    }

    private static ComponentPool<Linked> LinkedPool(params int[] handles)
    {
        var pool = new ComponentPool<Linked>();
        for (var i = 0; i < handles.Length; i++)
        {
            pool.AddComponent();
            // Writes through the indexer, so filling the pool involves no Assign hook.
            pool[i].handle = handles[i];
        }

        return pool;
    }

    private static int[] Rows(ComponentPool<Linked> pool)
    {
        // Sized by the live row count, which leaves out cleared slots that are still allocated.
        var rows = new int[pool.components.numberOfItems];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = pool[i].handle;
        }

        return rows;
    }
}
