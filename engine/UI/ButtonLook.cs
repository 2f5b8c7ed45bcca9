namespace EmberWings.Engine;

/// <summary>Which of its looks a button shows.</summary>
public enum ButtonLook
{
    Normal,
    Pressed,
    Disabled,
}
