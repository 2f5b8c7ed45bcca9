namespace Korin.Ecs;

/// <summary>
/// All entities with exactly one component set: row r of the entity list owns row r of every pool.
/// Pools stand in ascending component id order.
/// </summary>
public sealed class Archetype
{
    public readonly BitSet componentBitSet;
    public readonly ECSDynamicArray<Entity> entities;
    public readonly IComponentPool[] componentPools;
    public readonly int[] componentIds;
    public readonly List<IEntityConstructor> entityConstructors;

    /// <summary>Keeps the given set as it is: the archetype map hands over words made for it alone.</summary>
    public Archetype(BitSet componentBitSet)
    {
        entities = new ECSDynamicArray<Entity>(32);
        entityConstructors = new List<IEntityConstructor>(4);
        this.componentBitSet = componentBitSet;
        var n = componentBitSet.NumberOfSetBits();
        componentPools = new IComponentPool[n];
        componentIds = new int[n];
        var k = 0;
        foreach (var id in componentBitSet.Iterate())
        {
            componentPools[k] = ComponentIdManager.GetComponentPoolType(id).CreatePool();
            componentIds[k] = id;
            k++;
        }
    }

    /// <summary>The pool of the id, or none when the set lacks it.</summary>
    public IComponentPool? GetComponentPool(int componentId)
    {
        var ids = componentIds;
        for (var k = 0; k < ids.Length; k++)
        {
            if (ids[k] == componentId)
            {
                return componentPools[k];
            }
        }

        return null;
    }

    public ComponentPool<T>? GetComponentPool<T>()
        where T : struct, IComponent => (ComponentPool<T>?)GetComponentPool(ComponentInfo<T>.id);

    /// <summary>Runs the registered constructors on a new row; one registered meanwhile runs too.</summary>
    public void ConstructNewEntity(int entityIdx)
    {
        for (var k = 0; k < entityConstructors.Count; k++)
        {
            entityConstructors[k].Construct(this, entityIdx);
        }
    }

    public override string ToString() => ComponentIdManager.GetComponentNames(componentIds);
}
