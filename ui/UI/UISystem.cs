using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Korin.UI;

/// <summary>
/// The one system a scene controller drives the toolkit through: <see cref="OnUpdate"/> once in its per-frame
/// step, <see cref="OnLateUpdate"/> in its late step. Markers live from where they are added to the late step,
/// so whatever runs after <see cref="OnUpdate"/> in the same frame adds markers that are never shown.
/// </summary>
public sealed class UISystem : SystemBase
{
    private static readonly Filter.IteratorWithEntity<ShowLaterComp> showLater = ShowLater;
    private readonly Filter.Iterator<SpawnerButtonComp, ClickedComp> spawn;

    public UISystem() => spawn = Spawn;

    public void OnUpdate()
    {
        Q().For(showLater);
        Q().For(spawn);
        Get<PopupUISystem>().OnUpdate();
        Get<BarUISystem>().OnUpdate();
        Get<CurrencyUISystem>().OnUpdate();
        Get<SelectionGroupSystem>().OnUpdate();
        HandleUIStateChanges();
    }

    /// <summary>Popups first, then images and toggled objects, so every state changed this frame shows this frame.</summary>
    public void HandleUIStateChanges()
    {
        Get<PopupUISystem>().HandleUIStateChanges();
        Get<ImageSystem>().HandleUIStateChanges();
        Get<MiscSystem>().HandleStateChanges();
    }

    /// <summary>The end of the frame: every one-frame marker goes.</summary>
    public void OnLateUpdate()
    {
        Q().Include<UIStateChangedComp>().RemoveComponentAll<UIStateChangedComp>();
        Q().Include<ClickedComp>().RemoveComponentAll<ClickedComp>();
        Q().Include<ToggleChangedComp>().RemoveComponentAll<ToggleChangedComp>();
    }

    private static void ShowLater(Entity entity, ref ShowLaterComp component)
    {
        if (!component.timer.Update(Time.DeltaTime))
        {
            return;
        }

        if (component.sceneObjects is { } objects)
        {
            foreach (var obj in objects)
            {
                obj?.SetActive(true);
            }
        }

        entity.RemoveComponent<ShowLaterComp>();
    }

    private void Spawn(ref SpawnerButtonComp spawner, ref ClickedComp clicked)
    {
        if (spawner.entityTemplate is { } template)
        {
            SceneObjectEntityCreation.Instantiate(world, template);
        }
    }
}
