/*
 * Covers the life of an entity handle: how slots and generations are given out, freed and reused,
 * how the entity table grows, and how handles compare and print. A handle is a slot index plus a
 * generation, and it is alive only while the generation matches the one stored in the slot. Most
 * tests therefore destroy an entity, create another and check what the old handle and the slot now
 * say.
 */
using Ecs.Tests.Components;
using Korin.Ecs;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class EntityTests
{
    /// <summary>
    /// The fixture parameter goes unused; the collection creates it before the tests, and that
    /// registers the component types.
    /// </summary>
    public EntityTests(EcsFixture fixture)
    {
        _ = fixture;
        EcsFixture.ResetHooks();
    }

    [Fact]
    public void EachLifeOfASlotHasTheNextGeneration()
    {
        var world = new World();
        var a = world.CreateEntity();
        a.Destroy();
        var b = world.CreateEntity();

        Assert.Equal((0, 1), (b.id.idx, b.id.generationId));
        Assert.False(a.IsAlive());
        Assert.True(b.IsAlive());
        Assert.NotEqual(a, b);

        b.Destroy();
        // A free slot stores the negated number of its next generation, so no handle matches it.
        // Here b had generation 1, the slot holds -2, and c then gets 2.
        Assert.Equal(-2, world.entityDataList[0].generationId);
        var c = world.CreateEntity();
        Assert.Equal((0, 2), (c.id.idx, c.id.generationId));
        Assert.False(b.IsAlive());
    }

    [Fact]
    public void FreedSlotsAreReusedLastFreedFirst()
    {
        var world = new World();
        var entities = Enumerable.Range(0, 8).Select(_ => world.CreateEntity()).ToArray();

        // Free slots form a stack: 3 and then 7 are pushed, so 7 and then 3 come back, and only
        // after that is the new slot 8 used.
        entities[3].Destroy();
        entities[7].Destroy();

        Assert.Equal(7, world.CreateEntity().id.idx);
        Assert.Equal(3, world.CreateEntity().id.idx);
        Assert.Equal(8, world.CreateEntity().id.idx);
    }

    [Fact]
    public void EntityBeyondTheStartingCapacityGrowsTheTableAndGetsItsOwnBitSet()
    {
        var world = new World();
        for (var i = 0; i < 64; i++)
        {
            world.CreateEntity();
        }

        // All 64 starting slots are taken, so the next entity has to double the table.
        Assert.Equal(64, world.entityDataList.items.items.Length);
        var entity = world.CreateEntity();

        Assert.Equal((64, 0), (entity.id.idx, entity.id.generationId));
        Assert.Equal(128, world.entityDataList.items.items.Length);
        Assert.Equal(BitSetFactory.ComponentNumberOfSets, world.entityDataList[64].componentBitSet.sets.Length);
        // The added slots need bit-set arrays of their own; a shared array would mix the
        // components of two entities.
        Assert.NotSame(world.entityDataList[63].componentBitSet.sets, world.entityDataList[64].componentBitSet.sets);
    }

    [Fact]
    public void FreedSlotKeepsItsWordsEmptyForTheNextEntity()
    {
        var world = new World();
        var entity = world.Create(new Position { x = 1 });
        world.Add(entity, new Health { hp = 3 });
        // Keeps the array itself, to show later that the slot reuses it instead of allocating
        // another.
        var words = world.entityDataList[0].componentBitSet.sets;

        entity.Destroy();

        var freed = world.entityDataList[0];
        Assert.Null(freed.archetype);
        Assert.Equal(-1, freed.archetypeIdx);
        // The bits must be cleared on destroy, since the next entity in this slot inherits the
        // same array.
        Assert.Equal(0, freed.componentBitSet.NumberOfSetBits());
        var next = world.CreateEntity();
        Assert.Same(words, world.entityDataList[next.id.idx].componentBitSet.sets);
        Assert.Null(world.ArchetypeOf(next));
    }

    [Fact]
    public void NullAndDefaultHandlesAreDifferentAndNeitherIsAlive()
    {
        Assert.True(Entity.Null.IsNull());
        Assert.False(Entity.Null.IsAlive());
        Assert.Equal("Entity.Null", Entity.Null.ToString());

        // The default handle is not Entity.Null, although both count as dead and both throw on
        // Destroy.
        Assert.False(default(Entity).IsNull());
        Assert.False(default(Entity).IsAlive());
        Assert.Equal("Entity - Undefined", default(Entity).ToString());
        Assert.NotEqual(Entity.Null, default);

        Assert.Throws<NullReferenceException>(() => Entity.Null.Destroy());
        Assert.Throws<NullReferenceException>(() => default(Entity).Destroy());
    }

    [Fact]
    public void HandlesCompareBySlotAndGenerationOnly()
    {
        var world = new World();
        var first = new Entity(world, 4, 1);
        // A different world with the same slot and generation still gives an equal handle, so
        // handles from several worlds must not share one set or dictionary.
        var second = new Entity(new World(), 4, 1);

        Assert.True(first == second);
        Assert.False(first != second);
        Assert.Equal(first.GetHashCode(), second.GetHashCode());
        Assert.True(first != new Entity(world, 4, 2));
        Assert.Equal(397, new Entity(world, 1, 0).GetHashCode());
        // The hash is index * 397 XOR generation: 2 * 397 = 794, and 794 XOR 3 = 793.
        Assert.Equal(793, new Entity(world, 2, 3).GetHashCode());
        Assert.False(first.Equals((object)new EntityId(4, 1)));
        Assert.True(first.Equals((object)second));
        Assert.Equal("Entity 5,2", new Entity(world, 5, 2).ToString());
    }
}
