using System.Diagnostics;

namespace Korin.Ecs;

/// <summary>The cached list of archetypes matching one mask, with one row-count snapshot slot per archetype.</summary>
public sealed class Query
{
    private static readonly char[] PathSeparators = ['\\', '/'];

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

    /// <summary>
    /// Debug record of the code that built a filter: the first frame that is neither a constructor nor a Q
    /// method, keyed by file and line, each place once.
    /// </summary>
    public void AddCaller(StackTrace stackTrace)
    {
        for (var f = 0; f < stackTrace.FrameCount; f++)
        {
            var frame = stackTrace.GetFrame(f);
            var method = frame?.GetMethod();
            if (frame is null || method is null || method.IsConstructor || method.Name == "Q")
            {
                continue;
            }

            // Without file information (a build without symbols) the declaring type stands in for the file.
            var file = frame.GetFileName() ?? method.DeclaringType?.FullName ?? "";
            var line = frame.GetFileLineNumber();
            var key = string.Format("{0}{1}", file, line);
            if (callers.ContainsKey(key))
            {
                return;
            }

            // The name after the last separator; both kinds, since the build may come from either platform.
            var shortFile = file[(file.LastIndexOfAny(PathSeparators) + 1)..];
            callers.Add(key, string.Format("{0} {1}(): {2}", shortFile, method.Name, line));
            return;
        }
    }

    public override string ToString() =>
        "[+] " + ComponentIdManager.GetComponentNames(componentMask.includeComponentSet.Iterate())
        + " [-] " + ComponentIdManager.GetComponentNames(componentMask.excludeComponentSet.Iterate());
}
