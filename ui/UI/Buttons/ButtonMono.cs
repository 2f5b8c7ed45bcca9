using EmberWings.Engine;

namespace Korin.UI;

/// <summary>A plain button used without an entity (a popup's close button, a board button): <see cref="clicked"/> holds until the late step.</summary>
public sealed class ButtonMono : Behaviour
{
    public Button[] buttons = [];

    [NonSerialized]
    public bool clicked;

    /// <summary>Switches every widget on or off; switching off also forgets a click of this frame.</summary>
    public void SetInputActive(bool active)
    {
        foreach (var button in buttons)
        {
            if (button is not null)
            {
                button.Interactable = active;
            }
        }

        if (!active)
        {
            clicked = false;
        }
    }

    protected override void OnCreate()
    {
        foreach (var button in buttons)
        {
            button?.AddListener(OnClick);
        }
    }

    protected override void OnLateUpdate() => clicked = false;

    private void OnClick() => clicked = true;
}
