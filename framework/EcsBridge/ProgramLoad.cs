using Korin.Ecs;
using Korin.Save;

namespace Korin.EcsBridge;

/// <summary>
/// The framework's earliest start-up phase, run once before the first scene and before anything else of the
/// framework is used: process-wide registries start empty and the component hooks are in place.
/// </summary>
public static class ProgramLoad
{
    public static void Run()
    {
        ComponentIdManager.Reset();
        Korin.Ecs.FilterExtensions.Init();
        Tag.Reset();
        SceneObjectEntity.ClearSpawnedEntities();
        SaveUtils.Reset();
        SceneObjectEntityComp.Init();
    }
}
