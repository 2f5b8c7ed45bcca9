using System.Xml.Linq;

namespace Architecture.Tests;

/// <summary>
/// Which layer may reference which, keyed by the top folder a project sits in, and a reader of the project
/// files that lists every reference pointing the wrong way. A layer that has no project yet is simply absent.
/// </summary>
internal static class Layering
{
    private static readonly string[] GameBrings = ["ecs", "engine", "framework", "ui", "services", "devui", "SDK"];

    private static readonly Dictionary<string, string[]> mayReference = new(StringComparer.Ordinal)
    {
        ["ecs"] = [],
        ["engine"] = [],
        ["framework"] = ["ecs", "engine"],
        ["ui"] = ["ecs", "engine", "framework"],
        ["services"] = ["ecs", "engine", "framework", "ui"],
        ["devui"] = ["ecs", "engine", "framework", "ui", "services"],
        ["SDK"] = ["ecs", "engine", "framework", "ui", "services"],
        ["Game"] = GameBrings,
        ["engine.raylib"] = ["engine"],
        ["app"] = ["engine.raylib", "Game", .. GameBrings],
    };

    // Tests and benchmarks sit on top of everything and may reach any layer.
    private static readonly HashSet<string> free = new(StringComparer.Ordinal) { "tests", "bench" };

    public static bool IsKnown(string layer) => free.Contains(layer) || mayReference.ContainsKey(layer);

    public static bool MayReference(string from, string to) =>
        free.Contains(from) || from == to || (mayReference.TryGetValue(from, out var allowed) && allowed.Contains(to));

    /// <summary>One line per project in an unknown folder and per reference that points up or sideways.</summary>
    public static List<string> Violations(string root)
    {
        var found = new List<string>();
        foreach (var project in ProjectFiles(root))
        {
            var from = LayerOf(root, project);
            var name = Relative(root, project);
            if (!IsKnown(from))
            {
                found.Add($"{name}: the folder '{from}' is no layer; add it to the layering with what it may reference");
                continue;
            }

            foreach (var target in References(project))
            {
                var to = LayerOf(root, target);
                if (!MayReference(from, to))
                {
                    found.Add($"{name} references {Relative(root, target)}: {from} may not reference {to}");
                }
            }
        }

        return found;
    }

    private static IEnumerable<string> ProjectFiles(string root) =>
        Directory.EnumerateFiles(root, "*.csproj", SearchOption.AllDirectories)
            .Where(path => !IsBuildOutput(root, path))
            .Order(StringComparer.Ordinal);

    private static bool IsBuildOutput(string root, string path) =>
        Relative(root, path).Split('/').Any(part => part is "bin" or "obj" or "artifacts" || part.StartsWith('.'));

    private static IEnumerable<string> References(string project)
    {
        var folder = Path.GetDirectoryName(project)!;
        return XDocument.Load(project).Descendants()
            .Where(element => element.Name.LocalName == "ProjectReference")
            .Select(element => (string?)element.Attribute("Include"))
            .OfType<string>()
            .Select(include => Path.GetFullPath(Path.Combine(folder, include.Replace('\\', '/'))));
    }

    private static string LayerOf(string root, string path) => Relative(root, path).Split('/')[0];

    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
