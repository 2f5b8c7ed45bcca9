using Korin.Ecs;

namespace Game.DevTools;

/// <summary>The developer menu's tabs a scene adds (services, cheats, performance); the menu has none to show yet.</summary>
public static class DeveloperTabs
{
    public static void AddHangarTabs(SystemManager sm) => ArgumentNullException.ThrowIfNull(sm);
}
