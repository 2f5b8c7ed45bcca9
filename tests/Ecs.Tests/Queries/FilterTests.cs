/*
 * Checks which entities a filter from Q() selects, and what its count, emptiness and singleton
 * calls answer with and without a tag. A filter is meant to be built and consumed in one
 * expression, since a later Q() call replaces the mask it reads. Tag numbers, component hooks and
 * the debug switch are static state, so the constructor resets the first two and the debug test
 * restores the third itself.
 */
using Ecs.Tests.Components;
using Korin.Ecs;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class FilterTests
{
    private readonly World world = new();

    public FilterTests(EcsFixture fixture)
    {
        _ = fixture;
        EcsFixture.ResetHooks();
        Tag.Reset();
    }

    [Fact]
    public void FilterKeptPastALaterQAnswersForTheLaterMaskInItsOwnWorld()
    {
        world.CreateEntity(new Position());
        world.CreateEntity(new Velocity());
        world.CreateEntity(new Velocity());
        var other = new World();
        other.CreateEntity(new Velocity());

        // This filter is deliberately kept too long. After the next line it looks for Velocity,
        // still in its own world, and finds 2; its own mask would give 1, and so would the other
        // world.
        var positions = world.Q().Include<Position>();
        other.Q().Include<Velocity>();

        Assert.Equal(2, positions.NumberOfEntities());
    }

    [Fact]
    public void IncludingAndExcludingOneTypeMatchesNothing()
    {
        var first = world.CreateEntity(new Position());
        // Index 0 with generation 0 is the handle most easily confused with a null one, so the
        // test makes sure it has exactly that entity.
        Assert.Equal((0, 0), (first.id.idx, first.id.generationId));

        var filter = world.Q().Include<Position>().Exclude<Position>();

        Assert.Equal(0, filter.NumberOfEntities());
        Assert.True(filter.IsEmpty());
        var none = filter.Singleton();
        Assert.True(none.IsNull());
        Assert.NotEqual(first, none);
        // A null pool1 is how the typed singleton reports that no row matched, so callers must
        // check it before using ref1.
        Assert.Null(world.Q().Include<Position>().Exclude<Position>().Singleton<Position>().pool1);
    }

    [Fact]
    public void TagNumbersFollowFirstRequestAndStartAgainAfterReset()
    {
        string[] names = ["a", "b", "a", ""];
        // Numbers start at 1 and a repeated name gets its earlier number back, so the fourth name
        // receives 3.
        Assert.Equal([1, 2, 1, 3], names.Select(Tag.Hash));
        Assert.Equal("b", Tag.TagHashToTagName(2));

        Tag.Reset();

        Assert.Equal(1, Tag.Hash("b"));
        // Only one name has been requested since the reset, so number 2 has no entry to look up.
        Assert.Throws<KeyNotFoundException>(() => Tag.TagHashToTagName(2));
    }

    [Fact]
    public void TaggedFilterCountsFindsAndTestsEmptinessOnlyByItsTag()
    {
        var red = Tag.Hash("red");
        var blue = Tag.Hash("blue");
        // Green gets a number but no entity carries it. The three entities share one archetype, so
        // the tag has to be compared row by row; a matching archetype is not enough.
        var green = Tag.Hash("green");
        world.CreateEntity(new TagComp { tagHash = red }, new Position { x = 1 });
        var firstBlue = world.CreateEntity(new TagComp { tagHash = blue }, new Position { x = 2 });
        world.CreateEntity(new TagComp { tagHash = blue }, new Position { x = 3 });

        Assert.Equal(2, world.Q(blue).NumberOfEntities());
        Assert.False(world.Q(blue).IsEmpty());
        // Row 0 is red, so the search must pass over it and stop at row 1.
        Assert.Equal(firstBlue, world.Q(blue).Singleton());
        Assert.Equal(2, world.Q(blue).Singleton<Position>().ref1.x);

        Assert.Equal(0, world.Q(green).NumberOfEntities());
        Assert.True(world.Q(green).IsEmpty());
        Assert.True(world.Q(green).Singleton().IsNull());
        Assert.Null(world.Q(green).Singleton<Position>().pool1);
    }

    [Fact]
    public void SingletonSkipsEmptyArchetypesAndItsHandleWritesTheEntitysRow()
    {
        var gone = world.CreateEntity(new Position(), new Health());
        world.CreateEntity(new Position(), new Velocity());
        var wanted = world.CreateEntity(new Position { x = 1 }, new Velocity { dx = 2 });
        world.CreateEntity(new Position { x = 3 }, new Velocity { dx = 4 }, new Health());
        // Leaves the first archetype the query lists without rows, so a singleton search has to go
        // on to the next one.
        gone.Destroy();
        // Destroys the Position and Velocity entity created before wanted, which leaves wanted as
        // the only row of that archetype.
        world.Q().Include<Position>().Singleton().Destroy();

        Assert.Equal(wanted, world.Q().Include<Position>().Singleton());
        var handle = world.Q().Singleton<Position, Velocity>();
        // Writing through the handle must reach the stored row, as the reads through wanted
        // confirm below.
        handle.ref1.x = 10;
        handle.ref2.dx = 20;

        Assert.Equal((10, 20), (wanted.GetComponent<Position>().x, wanted.GetComponent<Velocity>().dx));
        Assert.Null(world.Q().Singleton<Health, Linked>().pool1);
    }

    [Fact]
    public void DebugSwitchRecordsEachCallingPlaceOnce()
    {
        // Has the same mask as the filters below, so it is the very instance on which their
        // callers are recorded.
        var query = world.GetQuery(TestWorld.Mask([ComponentInfo<Position>.id]));
        World.EnableDebug = true;
        try
        {
            // Both passes call from the same place and add one entry; the IsEmpty call after the
            // loop is the second.
            for (var i = 0; i < 2; i++)
            {
                world.Q().Include<Position>().NumberOfEntities();
            }

            world.Q().Include<Position>().IsEmpty();
        }
        finally
        {
            // The switch is static, so it is turned off even on failure, or later tests would run
            // with it on.
            World.EnableDebug = false;
        }

        world.Q().Include<Position>().NumberOfEntities();

        Assert.Equal(2, query.callers.Count);
        Assert.All(query.callers.Values, caller => Assert.Contains(nameof(DebugSwitchRecordsEachCallingPlaceOnce) + "(): ", caller));
        Assert.Null(world.Q().stackTrace);
    }
}
