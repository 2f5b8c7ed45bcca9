/*
 * Checks the repository's project references against a fixed order of layers. One test runs the
 * check on the real tree, which RepositoryRoot finds from the folder of the test binaries. One
 * asks about single pairs of layer names, and one runs the check on a small tree that Project
 * writes into the temp folder. An empty list from Layering.Violations means the tree keeps the
 * order.
 */
namespace Architecture.Tests;

public sealed class LayeringTests
{
    [Fact]
    public void NoProjectOfTheRepositoryReferencesALayerAboveOrBesideIt()
    {
        var violations = Layering.Violations(RepositoryRoot());

        // The joined list is the failure message, so a failing run names every bad reference at
        // once.
        Assert.True(violations.Count == 0, string.Join(Environment.NewLine, violations));
    }

    /// <summary>
    /// Ecs and engine refuse each other in both directions, so they stand side by side. A name that
    /// is no layer is refused too, as the "unknown" row shows.
    /// </summary>
    [Theory]
    [InlineData("ecs", "engine", false)]
    [InlineData("engine", "ecs", false)]
    [InlineData("framework", "ecs", true)]
    [InlineData("framework", "ui", false)]
    [InlineData("ui", "framework", true)]
    [InlineData("ui", "services", false)]
    [InlineData("services", "ui", true)]
    [InlineData("devui", "services", true)]
    [InlineData("Game", "devui", true)]
    [InlineData("Game", "engine.raylib", false)]
    [InlineData("engine.raylib", "engine", true)]
    [InlineData("engine.raylib", "framework", false)]
    [InlineData("app", "services", true)]
    [InlineData("app", "tests", false)]
    [InlineData("tests", "app", true)]
    [InlineData("bench", "Game", true)]
    [InlineData("unknown", "ecs", false)]
    public void EachLayerReferencesOnlyTheLayersBelowIt(string from, string to, bool allowed) =>
        Assert.Equal(allowed, Layering.MayReference(from, to));

    [Fact]
    public void AnUpwardReferenceAndAProjectOutsideTheLayersAreReported()
    {
        var root = Path.Combine(Path.GetTempPath(), "ew-layering-" + Guid.NewGuid().ToString("N"));
        try
        {
            Project(root, "ecs/Ecs.csproj");
            // This reference uses backslashes and the framework's use slashes; the report expected
            // below has slashes either way.
            Project(root, "engine/Engine.csproj", @"..\ecs\Ecs.csproj");
            Project(root, "framework/Framework.csproj", "../ecs/Ecs.csproj", "../engine/Engine.csproj");
            Project(root, "tools/Tool.csproj");
            // Build output and hidden folders are not the repository's projects.
            Project(root, "framework/obj/Copy.csproj", "../../tools/Tool.csproj");

            var violations = Layering.Violations(root);

            // Assert.Collection wants exactly these two lines in this order, so it also proves
            // that the framework's two references and the copy under obj report nothing.
            Assert.Collection(
                violations,
                line => Assert.Equal("engine/Engine.csproj references ecs/Ecs.csproj: engine may not reference ecs", line),
                line => Assert.StartsWith("tools/Tool.csproj: the folder 'tools' is no layer", line));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// References are written as given, so they must be relative to the project's own folder.
    /// </summary>
    private static void Project(string root, string path, params string[] references)
    {
        var full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var items = string.Concat(references.Select(r => $"<ProjectReference Include=\"{r}\" />"));
        File.WriteAllText(full, $"<Project Sdk=\"Microsoft.NET.Sdk\"><ItemGroup>{items}</ItemGroup></Project>");
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Ends at the nearest folder holding the solution, or with null above the drive's root,
        // which becomes the exception below.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "EmberWings.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("The tests run outside the repository.");
    }
}
