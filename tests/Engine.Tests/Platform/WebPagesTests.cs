/*
 * Checks which addresses are handed to the desktop's opener program and how. DesktopWebPages takes
 * a launch delegate, so the tests collect the ProcessStartInfo, or throw, instead of starting a
 * process. Open returns false and logs a warning both for a refused address and for a failed
 * launch.
 */
using System.Diagnostics;
using EmberWings.Engine;

namespace Engine.Tests.Platform;

public sealed class WebPagesTests
{
    /// <summary>
    /// The opener depends on the operating system, so the test accepts whichever of these the
    /// current one uses.
    /// </summary>
    private static readonly string[] Handlers = ["xdg-open", "open", "explorer.exe"];

    /// <summary>
    /// Outer spaces are trimmed, and inner spaces, quotes, backticks and pipes are percent-encoded.
    /// Characters such as $, ; and &amp; stay as they are.
    /// </summary>
    [Theory]
    [InlineData("https://studio.example/ember-wings-privacy-policy/", "https://studio.example/ember-wings-privacy-policy/")]
    [InlineData("http://studio.example", "http://studio.example/")]
    [InlineData(" https://studio.example/a b?q=\"x\" ", "https://studio.example/a%20b?q=%22x%22")]
    [InlineData("https://studio.example/$(reboot);`id`|&", "https://studio.example/$(reboot);%60id%60%7C&")]
    public void HttpAddressesReachTheHandlerAsOneEscapedArgument(string url, string expected)
    {
        var launched = new List<ProcessStartInfo>();
        var pages = new DesktopWebPages(launched.Add);

        Assert.True(pages.Open(url));

        var info = Assert.Single(launched);
        // With no shell in between, the characters left unescaped are not interpreted as shell
        // syntax.
        Assert.False(info.UseShellExecute);
        Assert.Equal([expected], info.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled, so only the list
        // may be used.
        Assert.Equal(string.Empty, info.Arguments);
        Assert.Contains(info.FileName, Handlers);
    }

    /// <summary>
    /// Covers other schemes, text shaped like a command-line option, an address without a scheme,
    /// and empty or null input. The recording version has to refuse the same inputs as the desktop
    /// one.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://studio.example/file")]
    [InlineData("--help")]
    [InlineData("studio.example/page")]
    [InlineData("")]
    [InlineData(null)]
    public void AnythingButAnHttpAddressIsRefusedWithALogLine(string? url)
    {
        var launched = new List<ProcessStartInfo>();
        var recording = new RecordingWebPages();
        using var log = new LogCapture();

        Assert.False(new DesktopWebPages(launched.Add).Open(url!));
        Assert.False(recording.Open(url!));

        Assert.Empty(launched);
        Assert.Empty(recording.Opened);
        Assert.True(log.Has(LogLevel.Warning, "only http and https"));
    }

    [Fact]
    public void AFailingHandlerIsLoggedNotThrown()
    {
        using var log = new LogCapture();
        // Win32Exception is what Process.Start throws when the program cannot be started.
        var pages = new DesktopWebPages(_ => throw new System.ComponentModel.Win32Exception("no handler"));

        Assert.False(pages.Open("https://studio.example/"));
        Assert.True(log.Has(LogLevel.Warning, "could not be opened"));
    }
}
