namespace Korin.DevelopmentUI;

/// <summary>What the scene controllers call at their start-up; the first call makes the menu.</summary>
public static class DevUIUtils
{
    public static void AddDefaultTabs()
    {
        var menu = DevUI.Instance;
        menu.AddTab("Main", new MainTab(), forceReplace: false);
        menu.AddTab("Performance", new PerformanceTab(), forceReplace: false);
        menu.AddTab("Scene", new SceneTab(), forceReplace: false);
        menu.AddTab("Logs", new LogTab(), forceReplace: false);
    }

    public static void AddTab(string uniqueName, DevUITabBase tab, bool forceReplace) => DevUI.Instance.AddTab(uniqueName, tab, forceReplace);
}
