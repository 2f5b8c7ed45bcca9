using Korin.Ecs;

namespace Korin.UI;

/// <summary>Changes an entity's interface state and publishes the change. The entity must carry <see cref="UIStateComp"/>.</summary>
public static class UIState
{
    public static void Activate(Entity entity) => Set(entity, UIStateComp.ACTIVE_STATE);

    public static void Deactivate(Entity entity) => Set(entity, UIStateComp.INACTIVE_STATE);

    /// <summary>Applies the visuals again without changing the state.</summary>
    public static void TriggerStateUpdate(Entity entity) => entity.AddComponent<UIStateChangedComp>();

    private static void Set(Entity entity, int state)
    {
        entity.GetComponent<UIStateComp>().state = state;
        entity.AddComponent<UIStateChangedComp>();
    }
}
