using Korin.Ecs;

namespace Korin.UI;

/// <summary>Shows the object of the entity's new interface state and hides the other; any other state hides both.</summary>
public sealed class MiscSystem : SystemBase
{
    private static readonly Filter.Iterator<UIStateChangedComp, UIStateComp, SceneObjectActiveToggleComp> toggle = Toggle;

    public void HandleStateChanges() => Q().For(toggle);

    private static void Toggle(ref UIStateChangedComp changed, ref UIStateComp ui, ref SceneObjectActiveToggleComp objects)
    {
        objects.active?.SetActive(ui.state == UIStateComp.ACTIVE_STATE);
        objects.inactive?.SetActive(ui.state == UIStateComp.INACTIVE_STATE);
    }
}
