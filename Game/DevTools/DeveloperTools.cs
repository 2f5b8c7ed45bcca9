using Korin.DevelopmentUI;
using Korin.Ecs;

namespace Game.DevTools;

/// <summary>
/// Where the scene controllers meet the developer tools: the cheat registry, the developer menu's tabs and the
/// path recorder. The menu's default tabs are there; the services, cheat and performance tabs, the registry's
/// scan of whole objects and the path recorder are not part of the game yet. Every call a controller makes to
/// them goes through here, so wiring them in touches this file alone.
/// </summary>
public static class DeveloperTools
{
    /// <summary>
    /// Registers the scene's cheats: the controller's marked members, every system the scene makes from now on,
    /// and, once the registry can list whole objects, every field of <paramref name="everyField"/>.
    /// </summary>
    public static void RegisterCheats(SystemManager sm, object controller, object? everyField = null)
    {
        ArgumentNullException.ThrowIfNull(sm);
        ArgumentNullException.ThrowIfNull(controller);
        _ = everyField;
        var cheats = CheatShortcuts.Current;
        cheats.Clear();
        cheats.Add(controller);
        sm.onNewSystem += cheats.Add;
    }

    /// <summary>The cheats end with the scene that registered them.</summary>
    public static void ForgetCheats() => CheatShortcuts.Current.Clear();

    /// <summary>Last in a frame: the cheat shortcut keys.</summary>
    public static void PollCheats() => CheatShortcuts.Current.Poll();

    /// <summary>The menu's default tabs, then the services, cheat and performance tabs of a mission.</summary>
    public static void AddMissionTabs(SystemManager sm)
    {
        ArgumentNullException.ThrowIfNull(sm);
        DevUIUtils.AddDefaultTabs();
    }

    /// <summary>The menu's default tabs, then the services, cheat and performance tabs of the hangar.</summary>
    public static void AddHangarTabs(SystemManager sm)
    {
        ArgumentNullException.ThrowIfNull(sm);
        DevUIUtils.AddDefaultTabs();
    }

    /// <summary>Follows the planes' paths in a development run; nothing in a player's build.</summary>
    public static void FollowPaths(SystemManager sm) => _ = sm;
}
