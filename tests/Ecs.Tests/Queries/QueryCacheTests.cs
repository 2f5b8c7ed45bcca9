/*
 * Checks how the world shares queries between equal masks and keeps their archetype lists current.
 * A new query is seeded with the matching archetypes that exist, and later ones are appended when
 * the world announces them. Most tests work on bare ids and archetypes without entities, built
 * with the TestWorld helpers. A query's archetypes and archetypeEntityNumberBuffer run in
 * parallel, so their lengths must agree.
 */
using Korin.Ecs;
using static Ecs.Tests.TestWorld;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class QueryCacheTests
{
    /// <summary>
    /// These ids must equal the registered ones: the text test expects 1, 2 and 3 to print as
    /// Position, Velocity and Health.
    /// </summary>
    private static readonly int position = 1;
    private static readonly int velocity = 2;
    private static readonly int health = 3;

    private readonly World world = new();

    public QueryCacheTests(EcsFixture fixture)
    {
        _ = fixture;
        EcsFixture.ResetHooks();
    }

    [Fact]
    public void MasksEqualByValueShareOneQueryThatKeepsItsOwnCopy()
    {
        var shared = Mask([position]);
        var query = world.GetQuery(shared);

        Assert.Same(query, world.GetQuery(Mask([position])));
        shared.IncludeComponent(velocity);
        // Setting and clearing velocity brings the mask back to {1}, so the lookup must go by
        // present value and not by edit history.
        shared.includeComponentSet.ClearBit(velocity);
        Assert.Same(query, world.GetQuery(shared));

        // The caller's mask becomes {1, 2} while the cached query must still hold {1}. Sharing the
        // object would silently change what the query matches.
        shared.IncludeComponent(velocity);
        Assert.Equal([position], query.componentMask.includeComponentSet.Iterate());
        Assert.NotSame(query, world.GetQuery(shared));
        Assert.Equal(2, world.queries.Count);
    }

    [Fact]
    public void QueryIsSeededInCreationOrderAndGetsLaterArchetypesAppended()
    {
        var empty = world.GetQuery(Mask([position]));
        Assert.Empty(empty.archetypes);

        var p = Archetype(position);
        Archetype(velocity);
        var pv = Archetype(position, velocity);
        var ph = Archetype(position, health);

        Assert.Equal([p, pv, ph], empty.archetypes);
        // Created after three matching candidates, so it is filled from existing archetypes; ph
        // drops out because it contains the excluded health.
        var late = world.GetQuery(Mask([position], [health]));
        Assert.Equal([p, pv], late.archetypes);
        Assert.Equal([0, 0], late.archetypeEntityNumberBuffer);

        var pv40 = Archetype(position, velocity, 40);
        // Has no position, so neither query may pick it up.
        Archetype(health, velocity);

        Assert.Equal([p, pv, pv40], late.archetypes);
        Assert.Equal([0, 0, 0], late.archetypeEntityNumberBuffer);
        Assert.Equal([p, pv, ph, pv40], empty.archetypes);
    }

    [Fact]
    public void QueryTextNamesItsIncludeAndExcludeSets()
    {
        // The ids go in as 2, 1 and come out in ascending order, so the text does not depend on
        // how the mask was built.
        Assert.Equal("[+] Position,Velocity [-] ", world.GetQuery(Mask([velocity, position])).ToString());
        Assert.Equal("[+] Position [-] Health,C40", world.GetQuery(Mask([position], [40, health])).ToString());
    }

    [Fact]
    public void ArchetypeSeededIntoAQueryBeforeItsAnnouncementIsListedOnce()
    {
        // A hook running between an archetype's creation and its announcement makes a query that is seeded
        // with it; the announcement must not list it a second time.
        var archetype = world.archetypeMap.GetArchetype(Set(position), out var isNew);
        var query = world.GetQuery(Mask([position]));
        var announced = 0;
        query.OnNewArchetype += _ => announced++;

        Assert.True(isNew);
        // This call is the announcement. The query was already seeded with the archetype, so it
        // must neither append it nor raise its event.
        world.UpdateQueries(archetype);

        Assert.Equal([archetype], query.archetypes);
        Assert.Single(query.archetypeEntityNumberBuffer);
        Assert.Equal(0, announced);
    }

    [Fact]
    public void QueryMadeByACallbackDuringTheAnnouncementListsTheArchetypeOnce()
    {
        var first = world.GetQuery(Mask([position]));
        Query? made = null;
        // The callback adds a query while the world is still working through the announcement. The
        // archetype is already registered by then, so seeding finds it, and the rest of the
        // announcement must not add it again.
        first.OnNewArchetype += _ => made = world.GetQuery(Mask([position, velocity]));

        var archetype = Archetype(position, velocity);

        Assert.Equal([archetype], first.archetypes);
        Assert.Equal([archetype], made!.archetypes);
        Assert.Single(made.archetypeEntityNumberBuffer);
    }

    /// <summary>
    /// Goes through the world, which creates and announces in one call; archetypeMap.GetArchetype
    /// only creates.
    /// </summary>
    private Archetype Archetype(params int[] ids) => world.CreateArchetype(Set(ids));
}
