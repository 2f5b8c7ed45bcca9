namespace Korin.Ecs;

/// <summary>
/// Registers an on-create callback with every archetype that matches, now and as they are made. It has a
/// mask of its own, so building filters meanwhile does not disturb it.
/// </summary>
public sealed class EntityConstructorFactory
{
    private readonly ComponentMask componentMask;
    private readonly World world;

    public EntityConstructorFactory(World world)
    {
        this.world = world;
        componentMask = new ComponentMask();
    }

    /// <summary>Requires T as well of the entities the callback runs for.</summary>
    public EntityConstructorFactory Include<T>()
        where T : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<T>.id);
        return this;
    }

    /// <summary>Runs the callback for every entity created with Component1 from now on; existing entities are left alone.</summary>
    public void For<Component1>(Filter.Iterator<Component1> iterator)
        where Component1 : struct, IComponent => Attach<Component1>(new EntityConstructor<Component1>(iterator));

    public void For<Component1>(Filter.IteratorWithEntity<Component1> iterator)
        where Component1 : struct, IComponent => Attach<Component1>(new EntityConstructorWithEntity<Component1>(iterator));

    private void Attach<Component1>(IEntityConstructor constructor)
        where Component1 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        var query = world.GetQuery(componentMask);
        var archetypes = query.archetypes;
        for (var k = 0; k < archetypes.Count; k++)
        {
            archetypes[k].entityConstructors.Add(constructor);
        }

        query.OnNewArchetype += archetype => archetype.entityConstructors.Add(constructor);
    }
}
