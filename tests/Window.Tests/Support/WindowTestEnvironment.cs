namespace Window.Tests;

/// <summary>
/// What the window tests need from the machine. Run by hand without it, they skip; run by ./test.sh, which says
/// they are required, a machine that cannot run them fails the run instead of passing it with tests unseen.
/// </summary>
internal static class WindowTestEnvironment
{
    public const string RequiredVariable = "EMBERWINGS_WINDOW_TESTS";

    public static void RequireDisplay() =>
        Require(!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display; ./test.sh runs these under a virtual screen");

    public static void RequireDisplayAndXdotool()
    {
        RequireDisplay();
        Require(Tool.Exists("xdotool"), "xdotool is missing; ./test.sh installs it");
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
