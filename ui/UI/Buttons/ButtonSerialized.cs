using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Korin.UI;

/// <summary>
/// A button entity: a click gives its own entity and every live additional receiver a <see cref="ClickedComp"/>
/// naming the button. The receivers are read anew at every binding, so a pooled copy clicks its current entities.
/// </summary>
public sealed class ButtonSerialized : SerializedComponent<ButtonComp>
{
    public SceneObjectEntity?[]? additionalEventReceivers;

    [NonSerialized]
    private Entity[]? receivers;

    /// <summary>Shown while authoring.</summary>
    public string? CH_Validate() => component.buttons is null || component.buttons.Length == 0 ? "No button assigned" : null;

    public override ButtonComp GetComponent()
    {
        var own = SceneObject.GetBehaviour<SceneObjectEntity>()?.entity ?? Entity.Null;
        var extra = additionalEventReceivers ?? [];
        var list = new Entity[1 + extra.Length];
        list[0] = own;
        for (var i = 0; i < extra.Length; i++)
        {
            list[i + 1] = extra[i]?.entity ?? Entity.Null;
        }

        receivers = list;
        return component;
    }

    protected override void OnFirstBind()
    {
        var buttons = component.buttons;
        if (buttons is null)
        {
            return;
        }

        foreach (var button in buttons)
        {
            button?.AddListener(OnClick);
        }
    }

    private void OnClick()
    {
        var list = receivers;
        if (list is null || list.Length == 0)
        {
            return;
        }

        var own = list[0];
        if (!own.IsAlive() || !own.HasComponent<ButtonComp>())
        {
            return;
        }

        for (var i = 0; i < list.Length; i++)
        {
            if (list[i].IsAlive())
            {
                // Adding over an event of this frame overwrites it: the last click wins.
                list[i].AddComponent(new ClickedComp { buttonEntity = own });
            }
        }
    }
}
