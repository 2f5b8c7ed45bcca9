using EmberWings.Engine;

namespace Engine.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class DataFolderTests
{
    [Theory]
    [InlineData(false, "/xdg/data", "/xdg/data/EmberWings")]
    [InlineData(false, null, "/home/pilot/.local/share/EmberWings")]
    [InlineData(false, "", "/home/pilot/.local/share/EmberWings")]
    [InlineData(false, "relative/data", "/home/pilot/.local/share/EmberWings")] // relative values are invalid
    [InlineData(true, "/xdg/data", "/appdata/local/EmberWings")]
    public void PlatformFolderFollowsTheUserDataConventions(bool usesLocalAppData, string? xdgDataHome, string expected) =>
        Assert.Equal(
            Path.GetFullPath(expected),
            Path.GetFullPath(DataFolder.PlatformDefault(usesLocalAppData, xdgDataHome, "/home/pilot", "/appdata/local")));

    [Fact]
    public void OverrideReplacesThePlatformFolderUntilCleared()
    {
        var platform = DataFolder.Root;
        try
        {
            DataFolder.SetOverride("some/relative/dir");
            Assert.Equal(Path.GetFullPath("some/relative/dir"), DataFolder.Root);
        }
        finally
        {
            DataFolder.SetOverride(null);
        }

        Assert.Equal(platform, DataFolder.Root);
        Assert.EndsWith(DataFolder.GameFolderName, platform);
    }
}
