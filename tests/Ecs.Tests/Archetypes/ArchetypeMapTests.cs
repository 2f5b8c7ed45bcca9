/*
 * Tests how ArchetypeMap turns a set of component ids into one shared Archetype, and what that
 * archetype holds. A lookup can be answered by the last archetype returned or by walking the chain
 * in the bucket chosen from the set's hash; only an unknown set creates an archetype. Several
 * tests request another set in between, which replaces the cached archetype and forces the chain
 * to be searched. The remaining tests cover pool order, entity constructors and the bucket
 * calculation.
 */
using Ecs.Tests.Components;
using Korin.Ecs;
using static Ecs.Tests.TestWorld;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class ArchetypeMapTests
{
    private readonly ArchetypeMap map = new();

    public ArchetypeMapTests(EcsFixture fixture)
    {
        _ = fixture;
    }

    [Fact]
    public void RepeatedRequestForOneSetReturnsTheSameArchetype()
    {
        var first = map.GetArchetype(Set(1, 2), out var firstIsNew);
        var second = map.GetArchetype(Set(1, 2), out var secondIsNew);

        Assert.Same(first, second);
        Assert.True(firstIsNew);
        Assert.False(secondIsNew);
        Assert.Single(map.archetypes);
    }

    [Fact]
    public void EarlierSetIsFoundInItsChainWhenTheCacheHoldsAnother()
    {
        var a = map.GetArchetype(Set(1), out _);
        var b = map.GetArchetype(Set(2), out _);

        // The cache holds the archetype for id 2 at this point, so the answer has to come from the
        // chain. The hit then becomes the cached one, and no third archetype is added.
        var again = map.GetArchetype(Set(1), out var isNew);

        Assert.Same(a, again);
        Assert.False(isNew);
        Assert.Same(a, map.cachedArchetype);
        Assert.Equal([a, b], map.archetypes);
    }

    [Fact]
    public void SetsThatFoldToOneValueShareAChainInCreationOrder()
    {
        // Id 1 gives the words [2, 0] and id 33 gives [0, 2]; both fold to 2 and so share a
        // bucket. Only a full comparison of the sets tells them apart.
        var one = map.GetArchetype(Set(1), out _);
        var thirtyThree = map.GetArchetype(Set(33), out var isNew);

        Assert.True(isNew);
        Assert.NotSame(one, thirtyThree);
        Assert.Same(one, map.GetArchetype(Set(1), out _));
        Assert.Same(thirtyThree, map.GetArchetype(Set(33), out _));
        // One bucket is in use, and the newer archetype hangs behind the older, so new nodes go to
        // the end of the chain.
        var head = Assert.Single(map.buckets, node => node is not null)!;
        Assert.Same(one, head.archetype);
        Assert.Same(thirtyThree, head.next!.archetype);
        Assert.Null(head.next.next);
    }

    [Fact]
    public void ChangingTheCallersSetAfterwardsChangesNeitherTheArchetypeNorLookups()
    {
        var set = Set(1);
        var archetype = map.GetArchetype(set, out _);

        // If the archetype shared its words with the caller, this would turn its set into {1, 2}
        // and later lookups for {1} would miss it.
        set.SetBit(2);

        Assert.False(archetype.componentBitSet.IsBitSet(2));
        // Pushes the archetype out of the cache, so that the next lookup compares against the
        // stored set in the chain.
        map.GetArchetype(Set(3), out _);
        Assert.Same(archetype, map.GetArchetype(Set(1), out var isNew));
        Assert.False(isNew);
    }

    [Fact]
    public void ArchetypeHoldsOnePoolPerIdInAscendingOrder()
    {
        // The ids are given out of order to show that the pools are sorted: 12, 3, 7 become 3, 7,
        // 12, and the pool for id 7 sits at index 1.
        var archetype = map.GetArchetype(Set(12, 3, 7), out _);

        Assert.Equal([3, 7, 12], archetype.componentIds);
        Assert.IsType<ComponentPool<Health>>(archetype.componentPools[0]);
        Assert.IsType<ComponentPool<Numbered.C07>>(archetype.componentPools[1]);
        Assert.IsType<ComponentPool<Numbered.C12>>(archetype.componentPools[2]);
        Assert.Same(archetype.componentPools[1], archetype.GetComponentPool(7));
        Assert.Same(archetype.componentPools[0], archetype.GetComponentPool<Health>());
        Assert.Null(archetype.GetComponentPool<Position>());
        Assert.Equal("Health,C07,C12", archetype.ToString());
    }

    [Fact]
    public void EmptySetGivesAnArchetypeWithoutPools()
    {
        var archetype = map.GetArchetype(Set(), out _);

        Assert.Empty(archetype.componentIds);
        Assert.Empty(archetype.componentPools);
        Assert.Null(archetype.GetComponentPool(1));
        Assert.Equal("", archetype.ToString());
        // With no pools and no constructors this has nothing to do and must simply return.
        archetype.ConstructNewEntity(0);
    }

    [Fact]
    public void ConstructorsRunInRegistrationOrderIncludingOneRegisteredMeanwhile()
    {
        var archetype = map.GetArchetype(Set(1), out _);
        var calls = new List<string>();
        var late = new RecordingConstructor("late", calls, null);
        // The first constructor registers another while the pass is running. The pass must accept
        // a growing collection and still reach the late one, for the same row.
        archetype.entityConstructors.Add(new RecordingConstructor("first", calls, () => archetype.entityConstructors.Add(late)));
        archetype.entityConstructors.Add(new RecordingConstructor("second", calls, null));

        archetype.ConstructNewEntity(4);

        Assert.Equal(["first 4", "second 4", "late 4"], calls);
    }

    /// <summary>
    /// Results match the hash read as unsigned, modulo 128: -1 is 4294967295, which leaves 127. A
    /// signed remainder would give -1 for -129 and index outside the array.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 0)]
    [InlineData(-1, 127)]
    [InlineData(-129, 127)]
    [InlineData(int.MaxValue, 127)]
    [InlineData(0, 0)]
    [InlineData(129, 1)]
    public void BucketComesFromTheUnsignedHash(int hash, int bucket) => Assert.Equal(bucket, ArchetypeMap.BucketOf(hash));

    /// <summary>
    /// Notes its name and the row index before running the extra action, so the recorded order is
    /// the order of the calls.
    /// </summary>
    private sealed class RecordingConstructor(string name, List<string> calls, Action? alsoDo) : IEntityConstructor
    {
        public void Construct(Archetype archetype, int entryIdx)
        {
            calls.Add($"{name} {entryIdx}");
            alsoDo?.Invoke();
        }
    }
}
