using Korin.Cheat;
using Korin.DevelopmentUI;
using Korin.Ecs;

namespace Game.DevTools;

/// <summary>
/// Where the scene controllers meet the developer tools: the cheat registry, the developer menu's tabs and the
/// path recorder. Every call a controller makes to them goes through here. In a player's run the registry stays
/// empty and the path recorder does nothing.
/// </summary>
public static class DeveloperTools
{
    /// <summary>
    /// Registers the scene's cheats: every field of <paramref name="everyField"/> (the level state), the
    /// controller's marked members, and every system the scene makes from now on.
    /// </summary>
    public static void RegisterCheats(SystemManager sm, object controller, object? everyField = null)
    {
        ArgumentNullException.ThrowIfNull(sm);
        ArgumentNullException.ThrowIfNull(controller);
        if (everyField is not null)
        {
            CheatManager.Add(everyField, scanAll: true);
        }

        CheatManager.Add(controller, scanAll: false);
        sm.onNewSystem += static system => CheatManager.Add(system, scanAll: false);
    }

    /// <summary>The registry drops a scene's entries itself when the scene unloads; nothing is left to do here.</summary>
    public static void ForgetCheats()
    {
    }

    /// <summary>Last in a frame: the cheat shortcut keys, in a development run only.</summary>
    public static void PollCheats() => CheatManager.PollShortcuts();

    /// <summary>The menu's default tabs, then the services, cheat and performance tabs of a mission.</summary>
    public static void AddMissionTabs(SystemManager sm) => AddGameTabs(sm);

    /// <summary>The menu's default tabs, then the services, cheat and performance tabs of the hangar.</summary>
    public static void AddHangarTabs(SystemManager sm) => AddGameTabs(sm);

    /// <summary>Follows the planes' paths in a development run; nothing in a player's run.</summary>
    public static void FollowPaths(SystemManager sm)
    {
        ArgumentNullException.ThrowIfNull(sm);
        sm.Get<PathDebugSystem>().OnUpdate();
    }

    private static void AddGameTabs(SystemManager sm)
    {
        ArgumentNullException.ThrowIfNull(sm);
        DevUIUtils.AddDefaultTabs();
        DevUIUtils.AddTab("SDKTab", new SDKTab(sm), forceReplace: true);
        DevUIUtils.AddTab("Cheat", new CheatDevUITab(), forceReplace: true);
        DevUIUtils.AddTab("PerformanceTest", new PerformanceTestDevUITab(), forceReplace: true);
    }
}
