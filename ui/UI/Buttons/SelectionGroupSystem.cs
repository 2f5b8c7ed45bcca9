/*
 * Scans each group for a button carrying ClickedComp, then updates the live buttons that have a
 * UIStateComp. A group without a click is left untouched, and UIStateChangedComp is added only
 * where the state differs. The click lasts one frame, so this has to run while it is still
 * present.
 */
using Korin.Ecs;

namespace Korin.UI;

/// <summary>Selects the first clicked button of each group and deselects the rest.</summary>
public sealed class SelectionGroupSystem : SystemBase
{
    private static readonly Filter.Iterator<SelectionGroupComp> select = Select;

    public void OnUpdate() => Q().For(select);

    private static void Select(ref SelectionGroupComp group)
    {
        var buttons = group.buttons ?? [];
        var clicked = -1;
        // Array order, not click order, decides between several clicks in one frame: with 1 and 3
        // clicked, 1 wins.
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i].IsAlive() && buttons[i].HasComponent<ClickedComp>())
            {
                clicked = i;
                break;
            }
        }

        if (clicked < 0)
        {
            return;
        }

        for (var j = 0; j < buttons.Length; j++)
        {
            var button = buttons[j];
            if (!button.IsAlive() || !button.HasComponent<UIStateComp>())
            {
                continue;
            }

            ref var ui = ref button.GetComponent<UIStateComp>();
            int wanted;
            if (j == clicked)
            {
                // Clicking the active button leaves the group with none active, unless
                // disableDeselection keeps it on.
                wanted = ui.state != UIStateComp.ACTIVE_STATE || group.disableDeselection ? UIStateComp.ACTIVE_STATE : UIStateComp.INACTIVE_STATE;
            }
            else
            {
                wanted = UIStateComp.INACTIVE_STATE;
            }

            if (ui.state != wanted)
            {
                ui.state = wanted;
                button.AddComponent<UIStateChangedComp>();
            }
        }
    }
}
