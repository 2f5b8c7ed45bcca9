using System.Text;

namespace Korin.Ecs;

/// <summary>Numbers the component types 1 to N once per process and answers questions by id.</summary>
public static class ComponentIdManager
{
    // Worlds on other threads (tests, tools) may number the types at the same time: one numbers them, and the
    // tables are complete before the count says they are there.
    private static readonly Lock gate = new();
    private static volatile int numberOfComponents = -1;
    private static ComponentType[] idToType = [];
    private static ComponentPoolType[] idToCompPoolType = [];

    /// <summary>N + 1: the length of every table indexed directly by id, slot 0 unused.</summary>
    public static int NumberOfComponents
    {
        get
        {
            Init();
            return numberOfComponents;
        }
    }

    public static void Init()
    {
        if (numberOfComponents != -1)
        {
            return;
        }

        lock (gate)
        {
            if (numberOfComponents != -1)
            {
                return;
            }

            var types = TypeManager.GetComponentTypes();
            var n = types.Count;
            EcsLog.Info("Number of Components:" + n);
            var typesById = new ComponentType[n];
            var poolTypesById = new ComponentPoolType[n];
            for (var i = 0; i < n; i++)
            {
                typesById[i] = types[i];
                poolTypesById[i] = types[i].PoolType;
                types[i].WriteId(i + 1);
            }

            idToType = typesById;
            idToCompPoolType = poolTypesById;
            numberOfComponents = n + 1;
        }
    }

    public static ComponentType GetComponentType(int componentId)
    {
        Init();
        return idToType[componentId - 1];
    }

    public static ComponentPoolType GetComponentPoolType(int componentId)
    {
        Init();
        return idToCompPoolType[componentId - 1];
    }

    /// <summary>Short names in the order given, joined by "," (debug text of archetypes and queries).</summary>
    public static string GetComponentNames(IEnumerable<int> componentIds)
    {
        var n = 0;
        foreach (var _ in componentIds)
        {
            n++;
        }

        var names = new StringBuilder();
        foreach (var id in componentIds)
        {
            names.Append(GetComponentType(id).Name);
            if (n != 1)
            {
                names.Append(',');
            }

            n--;
        }

        return names.ToString();
    }

    /// <summary>Start-up hook: the next use numbers the same type list again. Ids already written stay.</summary>
    public static void Reset()
    {
        lock (gate)
        {
            // The old tables stay until the next numbering replaces them: a reader on another thread that
            // passed the count check still finds its type.
            numberOfComponents = -1;
        }
    }
}
