using Korin.Ecs;

namespace Korin.UI;

/// <summary>Radio buttons: clicking one selects it and deselects the others; clicking the selected one deselects it unless that is switched off.</summary>
public struct SelectionGroupComp : IComponent
{
    public bool disableDeselection;
    public Entity[] buttons;

    /// <summary>Every button of the group inactive.</summary>
    public readonly void Init()
    {
        foreach (var button in buttons ?? [])
        {
            if (button.IsAlive())
            {
                UIState.Deactivate(button);
            }
        }
    }
}
