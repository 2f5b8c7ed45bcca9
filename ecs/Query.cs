namespace Korin.Ecs;

/// <summary>The cached list of archetypes matching one mask, with one row-count snapshot slot per archetype.</summary>
public sealed class Query
{
    public readonly ComponentMask componentMask;
    public readonly List<Archetype> archetypes = [];

    /// <summary>Written by a walk with each archetype's row count before its first callback.</summary>
    public readonly List<int> archetypeEntityNumberBuffer = [];

    /// <summary>Debug record of the places that use the query.</summary>
    public readonly Dictionary<string, string> callers = [];

    /// <param name="componentMask">The query's own copy; nothing changes it afterwards.</param>
    public Query(ComponentMask componentMask)
    {
        this.componentMask = componentMask;
    }

    /// <summary>Fired for every archetype added to the query.</summary>
    public event Action<Archetype>? OnNewArchetype;

    /// <summary>Adds an archetype once; an archetype already listed is ignored, so no walk visits it twice.</summary>
    public void AddArchetype(Archetype archetype)
    {
        // An archetype can reach a query twice: seeded into a query that a hook made between the archetype's
        // creation and its announcement, and then announced. Announcements are rare, so a scan is cheap.
        for (var k = 0; k < archetypes.Count; k++)
        {
            if (ReferenceEquals(archetypes[k], archetype))
            {
                return;
            }
        }

        archetypes.Add(archetype);
        archetypeEntityNumberBuffer.Add(0);
        OnNewArchetype?.Invoke(archetype);
    }

    public override string ToString() =>
        "[+] " + ComponentIdManager.GetComponentNames(componentMask.includeComponentSet.Iterate())
        + " [-] " + ComponentIdManager.GetComponentNames(componentMask.excludeComponentSet.Iterate());
}
