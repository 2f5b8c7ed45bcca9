/*
 * Checks where saved data goes: the folder derived from the platform's conventions, and the
 * override that replaces it for one host. The first test passes the environment in as arguments,
 * so it does not depend on the machine.
 */
using EmberWings.Engine;

namespace Engine.Tests;

public sealed class DataFolderTests
{
    /// <summary>
    /// Both sides go through GetFullPath, so the rooted paths also compare equal on Windows, where
    /// they gain a drive and other separators.
    /// </summary>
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
    public void OverrideReplacesThePlatformFolderOfItsHostOnlyUntilCleared()
    {
        using var other = new HeadlessHost();
        // Created last, so this is the current host, and the override set below belongs to it
        // alone.
        using var host = new HeadlessHost();
        var platform = DataFolder.Root;

        DataFolder.SetOverride("some/relative/dir");

        Assert.Equal(Path.GetFullPath("some/relative/dir"), DataFolder.Root);
        other.Engine.MakeCurrent();
        Assert.Equal(platform, DataFolder.Root);
        host.Engine.MakeCurrent();
        DataFolder.SetOverride(null);
        Assert.Equal(platform, DataFolder.Root);
        Assert.EndsWith(DataFolder.GameFolderName, platform);
    }
}
