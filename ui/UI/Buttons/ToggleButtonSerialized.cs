using Korin.Ecs;
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class ToggleButtonSerialized : SerializedComponent<ToggleButtonComp>
{
    public override ToggleButtonComp GetComponent()
    {
        component.isOn = false;
        return component;
    }

    protected override void OnFirstBind()
    {
        if (component.buttons is null)
        {
            return;
        }

        // The object's link is read at click time: a pooled copy is bound to a new entity on every reuse.
        var link = SceneObject.GetBehaviour<SceneObjectEntity>();
        foreach (var button in component.buttons)
        {
            button?.AddListener(() => Flip(link));
        }
    }

    private static void Flip(SceneObjectEntity? link)
    {
        var entity = link?.entity ?? Entity.Null;
        if (!entity.IsAlive() || !entity.HasComponent<ToggleButtonComp>())
        {
            return;
        }

        ref var toggle = ref entity.GetComponent<ToggleButtonComp>();
        toggle.isOn = !toggle.isOn;
        entity.AddComponent<ToggleChangedComp>();
    }
}
