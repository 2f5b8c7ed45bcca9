/*
 * Tests the static registry that numbers component types and maps ids back to types, pools and
 * names. TypeManager holds the registered list, and ComponentIdManager numbers it from 1 in
 * registration order on first use, storing each id in ComponentInfo. Id 0 means unregistered, so
 * the component count is one above the number of types. This state is shared by the whole test
 * collection, so a test that resets it must leave the same numbering behind.
 */
using Ecs.Tests.Components;
using Korin.Ecs;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class ComponentRegistryTests
{
    public ComponentRegistryTests(EcsFixture fixture)
    {
        _ = fixture;
        EcsFixture.ResetHooks();
    }

    [Fact]
    public void IdsFollowTheRegistrationOrder()
    {
        // Creating a world makes sure the ids have been assigned before the static id fields are
        // read directly.
        _ = new World();

        Assert.Equal(1, ComponentInfo<Position>.id);
        Assert.Equal(5, ComponentInfo<Popup>.id);
        Assert.Equal(40, ComponentInfo<Numbered.C40>.id);
        Assert.Equal(0, ComponentInfo<Unregistered>.id);
        Assert.Equal(EcsFixture.RegisteredTypes + 1, ComponentIdManager.NumberOfComponents);
        Assert.Equal("Position", ComponentIdManager.GetComponentType(1).Name);
        Assert.Equal(typeof(Numbered.C40), ComponentIdManager.GetComponentType(40).Type);
    }

    /// <summary>
    /// Valid ids run from 1 to RegisteredTypes. Id 0 is included in the component count but has no
    /// type, so it must fail like an id past the end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(EcsFixture.RegisteredTypes + 1)]
    public void IdsOutsideTheRegistryFail(int id)
    {
        Assert.Throws<IndexOutOfRangeException>(() => ComponentIdManager.GetComponentType(id));
        Assert.Throws<IndexOutOfRangeException>(() => ComponentIdManager.GetComponentPoolType(id));
    }

    [Fact]
    public void PoolTypeOfAnIdMakesNewEmptyPoolsOfThatType()
    {
        var poolType = ComponentIdManager.GetComponentPoolType(3);

        var pool = Assert.IsType<ComponentPool<Health>>(poolType.CreatePool());

        Assert.Equal(typeof(ComponentPool<Health>), poolType.Type);
        Assert.Equal(0, pool.components.numberOfItems);
        // CreatePool builds a new pool on each call, so separate archetypes do not share rows.
        Assert.NotSame(pool, poolType.CreatePool());
    }

    /// <summary>
    /// The second case gives 2, 1, 7 and keeps that order, so the names are not sorted by id.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, "Position,Velocity")]
    [InlineData(new[] { 2, 1, 7 }, "Velocity,Position,C07")]
    [InlineData(new[] { 3 }, "Health")]
    [InlineData(new int[0], "")]
    public void NamesAreJoinedByCommasInTheOrderGiven(int[] ids, string expected) =>
        Assert.Equal(expected, ComponentIdManager.GetComponentNames(ids));

    [Fact]
    public void ResetNumbersTheSameTypeListAgainAndLogsTheCountOnce()
    {
        var types = TypeManager.GetComponentTypes();

        // Reset itself logs nothing and numbers nothing. The world, Init and the count below could
        // each trigger numbering, but only the first may do so, hence a single log line. That line
        // reports the number of types, without the slot for id 0.
        ComponentIdManager.Reset();
        Assert.Empty(EcsFixture.LogLines);
        _ = new World();
        ComponentIdManager.Init();
        _ = ComponentIdManager.NumberOfComponents;

        Assert.Equal(["Number of Components:" + EcsFixture.RegisteredTypes], EcsFixture.LogLines);
        // Reset keeps the registered list, and that is what makes the new ids equal the old ones.
        Assert.Same(types, TypeManager.GetComponentTypes());
        Assert.Equal(EcsFixture.RegisteredTypes, types.Count);
        Assert.Equal(1, ComponentInfo<Position>.id);
        Assert.Equal(40, ComponentInfo<Numbered.C40>.id);
    }

    [Fact]
    public void RegistrationRefusesARepeatAndATypeAfterNumbering()
    {
        // Reading the count forces numbering, after which the list is closed to new types.
        _ = ComponentIdManager.NumberOfComponents;

        // Position is refused as a repeat even though the list is already closed, so the repeat
        // check comes first. Unregistered passes that check and is refused for being late; neither
        // attempt may change the shared list.
        Assert.Throws<ArgumentException>(TypeManager.Register<Position>);
        Assert.Throws<InvalidOperationException>(TypeManager.Register<Unregistered>);
        Assert.Equal(EcsFixture.RegisteredTypes, TypeManager.GetComponentTypes().Count);
    }
}
