using Korin.Ecs;
using Korin.Input;

namespace Framework.Tests.Support;

/// <summary>The component types of these tests, registered once per process before the first world numbers them.</summary>
internal static class EcsTypes
{
    static EcsTypes()
    {
        EcsLog.Info = _ => { };
        TypeManager.Register<TagComp>();
        TypeManager.Register<JoyStickComp>();
    }

    public static void Ensure()
    {
        // The static constructor did the work.
    }
}
