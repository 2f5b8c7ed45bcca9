namespace Window.Tests;

/// <summary>
/// What the window tests need from the machine: a virtual X server to give each test a screen of its own, and
/// xdotool for those that click. Run by hand without them, they skip; run by ./test.sh, which says they are
/// required, a machine that cannot run them fails the run instead of passing it with tests unseen.
/// </summary>
internal static class WindowTestEnvironment
{
    public const string RequiredVariable = "EMBERWINGS_WINDOW_TESTS";

    /// <summary>A private virtual screen for one test's window.</summary>
    public static VirtualScreen OpenScreen()
    {
        Require(Tool.Exists("Xvfb"), "Xvfb is missing; ./test.sh installs it");
        return VirtualScreen.Open();
    }

    /// <summary>A private virtual screen, and xdotool to click and resize the window on it.</summary>
    public static VirtualScreen OpenScreenWithXdotool()
    {
        Require(Tool.Exists("xdotool"), "xdotool is missing; ./test.sh installs it");
        return OpenScreen();
    }

    private static void Require(bool met, string reason)
    {
        if (met)
        {
            return;
        }

        Assert.False(Environment.GetEnvironmentVariable(RequiredVariable) == "required", reason);
        Skip.If(true, reason);
    }
}
