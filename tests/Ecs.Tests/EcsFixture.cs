using Ecs.Tests.Components;
using Korin.Ecs;

namespace Ecs.Tests;

/// <summary>
/// Registers the test component types once, in a fixed order (ids 1 to 40, then the library's own tag
/// component as 41), and keeps the library's log lines for the tests that read them.
/// </summary>
public sealed class EcsFixture
{
    public const int RegisteredTypes = 41;

    private static readonly List<string> logLines = [];

    static EcsFixture()
    {
        EcsLog.Info = logLines.Add;
        TypeManager.Register<Position>();
        TypeManager.Register<Velocity>();
        TypeManager.Register<Health>();
        TypeManager.Register<Linked>();
        TypeManager.Register<Popup>();
        Numbered.RegisterAll();
        TypeManager.Register<TagComp>();
    }

    public EcsFixture()
    {
        ComponentIdManager.Init();
    }

    public static List<string> LogLines => logLines;

    /// <summary>Called by every test class's constructor: a hook left over from another test would leak into this one.</summary>
    public static void ResetHooks()
    {
        ComponentPool<Position>.Reset = null;
        ComponentPool<Position>.Assign = null;
        ComponentPool<Linked>.Reset = null;
        ComponentPool<Linked>.Assign = null;
        ComponentPool<Popup>.Reset = null;
        ComponentPool<Popup>.Assign = null;
        logLines.Clear();
    }
}
