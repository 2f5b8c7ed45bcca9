/*
 * Checks the walks a filter runs over matching rows, in their delegate and struct forms: visiting
 * order, tag filtering, nesting, and changes made from inside a callback. A walk fixes its row
 * counts at the start, so entities created meanwhile exist at once but are not visited. Component
 * changes and destruction requested during a walk are queued under componentOperationLock and
 * played back when the outermost walk ends. Expected sequences follow archetype creation order, so
 * the order of setup statements matters.
 */
using Ecs.Tests.Components;
using Korin.Ecs;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class WalkTests
{
    private readonly World world = new();

    public WalkTests(EcsFixture fixture)
    {
        _ = fixture;
        EcsFixture.ResetHooks();
        // Tag numbers are static; starting afresh keeps them independent of the tests that ran
        // before.
        Tag.Reset();
    }

    [Fact]
    public void EveryFormVisitsArchetypesInCreationOrderThenRowsWithItsComponentsInArgumentOrder()
    {
        // Enough rows that the second archetype spans two chunks of its columns.
        for (var i = 0; i < 140; i++)
        {
            // Multiples of 7 (20 entities) end in Position, Velocity, Health, and the other 120
            // also have Linked. As i = 0 comes first, the archetype without Linked is created
            // first.
            var entity = i % 7 == 0
                ? world.CreateEntity(new Position { x = i }, new Velocity { dx = 1 })
                : world.CreateEntity(new Position { x = i }, new Velocity { dx = 1 }, new Linked { handle = 3 });
            world.Add(entity, new Health { hp = 2 });
        }

        // Has no Health, so it must not appear in the visits; its -1 would stand out if it did.
        world.CreateEntity(new Position { x = -1 }, new Velocity());
        // Archetype order comes before numeric order: 0, 7, ... 133 first, then 1, 2, 3 and so on.
        var expected = Enumerable.Range(0, 140).Where(i => i % 7 == 0).Concat(Enumerable.Range(0, 140).Where(i => i % 7 != 0)).ToList();

        var visits = new List<string>();
        world.Q().Include<Position, Velocity>().Include<Health>().For(() => visits.Add("none"));
        world.Q().Include<Position, Velocity>().Include<Health>().For(e => visits.Add("e" + e.GetComponent<Position>().x));
        world.Q().Include<Velocity, Health>().For((ref Position p) => visits.Add("1:" + p.x));
        // Records -2 if the entity handed over and the component reference belong to different
        // rows.
        world.Q().Include<Velocity, Health>().For((Entity e, ref Position p) => visits.Add("e1:" + (e.GetComponent<Position>().x == p.x ? p.x : -2)));
        world.Q().Include<Health>().For((ref Position p, ref Velocity v) => visits.Add($"2:{p.x},{v.dx}"));
        world.Q().Include<Health>().For((Entity e, ref Position p, ref Velocity v) => visits.Add($"e2:{p.x},{v.dx}"));
        world.Q().For((ref Position p, ref Velocity v, ref Health h) => visits.Add($"3:{p.x},{v.dx},{h.hp}"));
        world.Q().For((Entity e, ref Position p, ref Velocity v, ref Health h) => visits.Add($"e3:{p.x},{v.dx},{h.hp}"));
        // Only the 120 entities with Linked qualify, so this last block is shorter than the
        // others.
        world.Q().Include<Linked>().For((ref Position p, ref Velocity v, ref Health h, ref Linked l) => visits.Add($"4:{p.x},{v.dx},{h.hp},{l.handle}"));

        var rows = expected.Count;
        Assert.Equal(Enumerable.Repeat("none", rows), visits.Take(rows));
        Assert.Equal(expected.Select(i => "e" + i), visits.Skip(rows).Take(rows));
        Assert.Equal(expected.Select(i => "1:" + i), visits.Skip(2 * rows).Take(rows));
        Assert.Equal(expected.Select(i => "e1:" + i), visits.Skip(3 * rows).Take(rows));
        Assert.Equal(expected.Select(i => $"2:{i},1"), visits.Skip(4 * rows).Take(rows));
        Assert.Equal(expected.Select(i => $"e2:{i},1"), visits.Skip(5 * rows).Take(rows));
        Assert.Equal(expected.Select(i => $"3:{i},1,2"), visits.Skip(6 * rows).Take(rows));
        Assert.Equal(expected.Select(i => $"e3:{i},1,2"), visits.Skip(7 * rows).Take(rows));
        // No Take here: comparing everything that is left also proves that no extra visits follow.
        Assert.Equal(expected.Where(i => i % 7 != 0).Select(i => $"4:{i},1,2,3"), visits.Skip(8 * rows));
    }

    [Fact]
    public void StructDrivenWalksVisitTheSameRowsAsDelegateWalksAndHonourTheTag()
    {
        var red = Tag.Hash("red");
        for (var i = 0; i < 100; i++)
        {
            world.CreateEntity(new Position { x = i }, new Velocity { dx = 1 }, new Health { hp = 2 });
            // Odd entities carry a TagComp with 0, which no name receives, so a tagged walk has to
            // compare the value and not just find the component.
            world.CreateEntity(new TagComp { tagHash = i % 2 == 0 ? red : 0 }, new Position { x = i });
        }

        // One struct collects over three walks. It is passed by ref because sums kept in a copy
        // would be lost.
        var sum = new SumRows();
        world.Q().For<SumRows, Position>(ref sum);
        world.Q().For<SumRows, Position, Velocity>(ref sum);
        world.Q().For<SumRows, Position, Velocity, Health>(ref sum);
        var tagged = new SumRows();
        world.Q(red).For<SumRows, Position>(ref tagged);

        // The Position walk sees 200 rows with a sum of 2 * 4950. The pair walk adds 100 rows with
        // 4950 + 100, and the triple walk 100 rows with 4950 + 100 + 200.
        Assert.Equal((200 + 100 + 100, 2 * 4950 + 4950 + 100 + 4950 + 100 + 200), (sum.rows, sum.total));
        // The even numbers from 0 to 98 make 50 rows that add up to 2450.
        Assert.Equal((50, 2450), (tagged.rows, tagged.total));
    }

    [Fact]
    public void UntaggedAndTaggedLoopsVisitRowsInOrderAcrossChunksAndRowCountsThatAreNoMultipleOfFour()
    {
        var red = Tag.Hash("red");
        var blue = Tag.Hash("blue");

        // 131 rows span three chunks with 3 rows in the last; the second archetype has 6.
        for (var i = 0; i < 137; i++)
        {
            var entity = world.CreateEntity(new TagComp { tagHash = i % 3 == 0 ? red : blue }, new Position { x = i });
            // Velocity and Health repeat the position's number, so a visitor can tell when its
            // references come from different rows.
            world.Add(entity, new Velocity { dx = i });
            world.Add(entity, new Health { hp = i });
            // The last six move on to a second archetype. Each leaves from the end of the first
            // one, so the 131 rows that stay keep their order.
            if (i >= 131)
            {
                world.Add(entity, new Linked());
            }
        }

        var all = Enumerable.Range(0, 137).ToList();
        var redRows = all.Where(i => i % 3 == 0).ToList();
        var untagged = new List<int>();
        var tagged = new List<int>();
        var recordAll = new RecordRows(untagged);
        // Wraps the list it is given, so all walks that use the same visitor append to one
        // sequence.
        var recordRed = new RecordRows(tagged);

        world.Q().For<RecordRows, Position>(ref recordAll);
        world.Q().For<RecordRows, Position, Velocity>(ref recordAll);
        world.Q().For<RecordRows, Position, Velocity, Health>(ref recordAll);
        world.Q(red).For<RecordRows, Position>(ref recordRed);
        world.Q(red).For<RecordRows, Position, Velocity>(ref recordRed);
        world.Q(red).For<RecordRows, Position, Velocity, Health>(ref recordRed);
        // The delegate forms write to the same list as the struct forms and use -1 for mismatched
        // rows, so the five red walks can be compared in one go.
        world.Q(red).For((ref Position p, ref Velocity v) => tagged.Add(p.x == v.dx ? p.x : -1));
        world.Q(red).For((Entity e, ref Position p, ref Velocity v, ref Health h) => tagged.Add(e.GetComponent<Position>().x == h.hp ? v.dx : -1));

        Assert.Equal(all.Concat(all).Concat(all), untagged);
        // Each pass must give 0, 3, ... 135, which is 46 rows, of which 132 and 135 lie in the
        // second archetype.
        Assert.Equal(Enumerable.Repeat(redRows, 5).SelectMany(rows => rows), tagged);
    }

    [Fact]
    public void WritesThroughTheReferenceAreSeenByLaterCallbacksAndTheReturnedFilterKeepsTheWalkedTypes()
    {
        var both = world.CreateEntity(new Position { x = 1 }, new Velocity { dx = 10 });
        world.CreateEntity(new Position { x = 2 });

        // Tripling turns 1 and 2 into 3 and 6, which a separate walk reads back below.
        var filter = world.Q().For((ref Position p) => p.x *= 3);
        var seen = new List<int>();
        // Continues on the returned filter before another Q() call can replace its mask. Only the
        // entity with both types is raised, from 10 to 11.
        filter.For((ref Velocity v) => v.dx += 1);
        world.Q().For((Entity e, ref Position p) => seen.Add(p.x));

        Assert.Equal([3, 6], seen);
        Assert.Equal(11, both.GetComponent<Velocity>().dx);
    }

    [Fact]
    public void TaggedWalkVisitsOnlyRowsWithItsTag()
    {
        var red = Tag.Hash("red");
        var blue = Tag.Hash("blue");
        for (var i = 0; i < 6; i++)
        {
            world.CreateEntity(new TagComp { tagHash = i % 3 == 0 ? red : blue }, new Position { x = i });
        }

        // Has no TagComp at all, so the tagged walks must leave out its archetype.
        world.CreateEntity(new Position { x = 99 });
        var seen = new List<int>();
        var calls = 0;

        world.Q(red).For((ref Position p) => seen.Add(p.x));
        world.Q(red).For(e => seen.Add(-e.GetComponent<Position>().x));
        world.Q(blue).For(() => calls++);

        // Red is on i = 0 and 3, and the second walk adds them negated. The remaining four
        // entities are blue, hence 4 calls.
        Assert.Equal([0, 3, 0, -3], seen);
        Assert.Equal(4, calls);
    }

    [Fact]
    public void EntitiesCreatedDuringAWalkAreCompleteAtOnceButNotVisited()
    {
        var constructed = new List<int>();
        // Runs when a Velocity is created, so it shows whether creation inside the walk is
        // finished on the spot.
        world.C().For((ref Velocity v) => constructed.Add(v.dx));
        world.CreateEntity(new Position { x = 1 });
        world.CreateEntity(new Position { x = 2 }, new Velocity { dx = 0 });
        var visited = new List<int>();
        var created = new List<Entity>();

        world.Q().For((ref Position p) =>
        {
            visited.Add(p.x);
            // Joins an archetype the walk has yet to reach when p.x is 1, so only counts taken at
            // the start keep it from being visited.
            var entity = world.CreateEntity(new Position { x = 10 + p.x }, new Velocity { dx = p.x });
            // Creates a new matching archetype on the first visit, which the running walk must not
            // enter either.
            var inNewArchetype = world.CreateEntity(new Position { x = 20 + p.x }, new Health());
            Assert.Equal(p.x, entity.GetComponent<Velocity>().dx);
            Assert.True(inNewArchetype.HasComponent<Health>());
            created.Add(entity);
        });

        Assert.Equal([1, 2], visited);
        // The 0 comes from the setup; 1 and 2 come from the entities made in the callback.
        Assert.Equal([0, 1, 2], constructed);
        // Two entities from the setup plus two for each of the two visits.
        Assert.Equal(6, world.Q().Include<Position>().NumberOfEntities());
    }

    [Fact]
    public void NestedWalkOfTheSameQueryLeavesTheOuterWalksCountsAlone()
    {
        world.CreateEntity(new Position { x = 1 });
        world.CreateEntity(new Position { x = 2 }, new Velocity());
        var outer = new List<int>();
        var inner = new List<int>();

        world.Q().For((ref Position p) =>
        {
            outer.Add(p.x);
            if (p.x == 1)
            {
                // Adds a row to the archetype the outer walk visits next. The inner walk starts
                // later and counts it, while the outer one must keep its earlier count.
                world.CreateEntity(new Position { x = 3 }, new Velocity());
                world.Q().For((ref Position q) => inner.Add(q.x));
            }
        });

        Assert.Equal([1, 2], outer);
        // Sharing one set of counts between the two walks would let 3 slip into the outer list as
        // well.
        Assert.Equal([1, 2, 3], inner);
    }

    [Fact]
    public void WalkOverManyArchetypesKeepsItsCountsBeyondTheStackBuffer()
    {
        // More archetypes than a walk keeps on the stack: Position with each subset of seven other types.
        const int archetypes = 70;
        // The values 0 to 69 fit in seven bits and differ from each other, so each gives an
        // archetype of its own with one entity.
        for (var m = 0; m < archetypes; m++)
        {
            Place(m);
        }

        var visited = 0;
        world.Q().For((ref Position p) =>
        {
            visited++;
            // Adds to the archetype that is walked last, which would raise visited above 70 if the
            // counts were not fixed at the start.
            Place(archetypes - 1);
            // A nested walk over the same 70 archetypes needs its own counts while the outer ones
            // are still in use.
            world.Q().For((ref Position _) => { });
        });

        Assert.Equal(archetypes, world.GetQuery(TestWorld.Mask([ComponentInfo<Position>.id])).archetypes.Count);
        Assert.Equal(archetypes, visited);
    }

    // An entity with Position and the types C06.. picked by the bits of m, placed the way the scene binding does.
    private void Place(int m)
    {
        var entity = world.CreateEntity();
        var bits = world.entityDataList[entity.id.idx].componentBitSet;
        bits.SetBit(ComponentInfo<Position>.id);
        for (var j = 0; j < 7; j++)
        {
            // For m = 5 the bits 0 and 2 are set, which picks C06 and the type two ids after it.
            // This needs the numbered types to have consecutive ids.
            if ((m & (1 << j)) != 0)
            {
                bits.SetBit(ComponentInfo<Numbered.C06>.id + j);
            }
        }

        // Moves once, after all bits are set, so the entity goes directly to its final archetype.
        world.ChangeArchetype(entity.id, world.CreateArchetype(bits));
    }

    [Fact]
    public void ChangesRequestedInAWalkWaitForTheOutermostWalkAndVisitedEntitiesKeepTheirRows()
    {
        var first = world.CreateEntity(new Position { x = 1 }, new Popup { order = 1 });
        var second = world.CreateEntity(new Position { x = 2 }, new Popup { order = 2 });
        var third = world.CreateEntity(new Position { x = 3 });
        var seen = new List<string>();

        world.Q().For((Entity e, ref Position p) =>
        {
            // All requests are made on the first visit, so the later visits show whether any of
            // them took effect too early.
            if (e == first)
            {
                // Second and third have not been visited yet. Carrying these out at once would
                // take them out of the rows still to be walked.
                second.Destroy();
                third.RemoveComponent<Position>();
                first.AddComponent(new Velocity { dx = 5 });
                // Ends while the outer walk still holds the lock, so its unlock must not play the
                // queue.
                world.Q().For((ref Velocity _) => { });
                first.RemoveComponent<Popup>();
                // Requests play in the order they were made, so removing and adding again leaves
                // Popup with 9.
                first.AddComponent(new Popup { order = 9 });
                // Targets an entity whose destruction is already queued, so playback has to cope
                // with it and second still ends up dead.
                second.AddComponent(new Velocity());
            }

            // Velocity is still reported as absent for first, although the add has been requested:
            // queries on an entity show its state before playback.
            seen.Add($"{p.x} {e.HasComponent<Velocity>()} {e.IsAlive()}");
        });

        Assert.Equal(["1 False True", "2 False True", "3 False True"], seen);
        Assert.False(second.IsAlive());
        Assert.False(third.HasComponent<Position>());
        Assert.Equal((5, 9), (first.GetComponent<Velocity>().dx, first.GetComponent<Popup>().order));
        // Playback must also empty the queue, or the same requests would run again at the next
        // unlock.
        Assert.Equal(0, world.entityCommandBuffer.componentOperations.numberOfItems);
    }

    [Fact]
    public void RemoveThenAddAndAddThenRemoveOfOneTypeInOneWalk()
    {
        var kept = world.CreateEntity(new Position { x = 1 }, new Popup { order = 1 });
        var notGained = world.CreateEntity(new Position { x = 2 });
        var resets = 0;
        // Counts resets to show that only the net change matters: kept has Popup before and after
        // playback, and notGained has it at neither point.
        ComponentPool<Popup>.Reset = (ref Popup _) => resets++;

        world.Q().For((Entity e, ref Position p) =>
        {
            if (e == kept)
            {
                // The reverse order in the other branch must end without Popup, so the last
                // request for a type decides.
                e.RemoveComponent<Popup>();
                e.AddComponent(new Popup { order = 7 });
            }
            else
            {
                e.AddComponent(new Popup { order = 8 });
                e.RemoveComponent<Popup>();
            }
        });

        Assert.Equal(7, kept.GetComponent<Popup>().order);
        Assert.False(notGained.HasComponent<Popup>());
        Assert.Equal(0, resets);
    }

    [Fact]
    public void CallbackThatThrowsRestoresTheLockAndItsQueuedChangesPlayAtTheNextOutermostUnlock()
    {
        var doomed = world.CreateEntity(new Position { x = 1 });
        var other = world.CreateEntity(new Velocity());

        Assert.Throws<InvalidOperationException>(() => world.Q().For((Entity e, ref Position _) =>
        {
            // Queued before the throw, so the request outlives the failed walk.
            e.Destroy();
            throw new InvalidOperationException("callback failed");
        }));
        // The lock must be released on an exception as well, or later changes would stay queued
        // for good. Doomed is still alive because the failed walk does not play the queue.
        Assert.Equal(0, world.componentOperationLock);
        Assert.True(doomed.IsAlive());

        // No entity has Health, so the callback does not run; the walk still locks and unlocks,
        // and that unlock plays the destruction left over from before.
        world.Q().For((ref Health _) => throw new InvalidOperationException("nothing to visit"));
        Assert.False(doomed.IsAlive());

        world.Q().For((ref Velocity _) =>
        {
            Assert.Throws<InvalidOperationException>(() => world.Q().For((ref Velocity _) => throw new InvalidOperationException("inner failed")));
            // The failed inner walk gives back only its own level, 2 to 1. Dropping to 0 would let
            // the Destroy below act in the middle of the outer walk.
            Assert.Equal(1, world.componentOperationLock);
            other.Destroy();
        });

        Assert.Equal(0, world.componentOperationLock);
        // The outer walk finishes normally because the inner exception was caught inside its
        // callback, so its unlock plays the destruction.
        Assert.False(other.IsAlive());
    }

    private struct SumRows : IRowIterator<Position>, IRowIterator<Position, Velocity>, IRowIterator<Position, Velocity, Health>
    {
        /// <summary>
        /// Mutable counters, so the struct has to go through For by ref for the caller to see them.
        /// </summary>
        public int rows;
        public int total;

        public void Visit(ref Position position)
        {
            rows++;
            total += position.x;
        }

        public void Visit(ref Position position, ref Velocity velocity)
        {
            rows++;
            // Adds every column it receives, so a missing or swapped one changes the total.
            total += position.x + velocity.dx;
        }

        public void Visit(ref Position position, ref Velocity velocity, ref Health health)
        {
            rows++;
            total += position.x + velocity.dx + health.hp;
        }
    }

    // Records each visited row's position, or -1 when the references handed over belong to different rows.
    private readonly struct RecordRows(List<int> seen) : IRowIterator<Position>, IRowIterator<Position, Velocity>, IRowIterator<Position, Velocity, Health>
    {
        /// <summary>
        /// With a single column there is nothing to compare, so only order and completeness are
        /// checked.
        /// </summary>
        public void Visit(ref Position position) => seen.Add(position.x);

        /// <summary>
        /// Relies on the setup giving Velocity, and Health in the next overload, the same number as
        /// the position.
        /// </summary>
        public void Visit(ref Position position, ref Velocity velocity) => seen.Add(position.x == velocity.dx ? position.x : -1);

        public void Visit(ref Position position, ref Velocity velocity, ref Health health) =>
            seen.Add(position.x == velocity.dx && position.x == health.hp ? position.x : -1);
    }
}
