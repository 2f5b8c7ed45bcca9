namespace EmberWings.Engine;

public enum OverlayCommandKind
{
    /// <summary>A filled panel, with its text centred.</summary>
    Box,

    /// <summary>Text alone, from the top-left of its rectangle.</summary>
    Label,

    /// <summary>A clickable panel with its text centred; <see cref="OverlayCommand.On"/> marks the chosen cell of a selection grid.</summary>
    Button,

    /// <summary>A check box with its text to the right; <see cref="OverlayCommand.On"/> is its state.</summary>
    Toggle,

    /// <summary>An input field showing its text (or its mask); <see cref="OverlayCommand.On"/> while it has the keyboard.</summary>
    TextField,

    /// <summary>A horizontal track with a thumb at <see cref="OverlayCommand.Value"/> (0 at the left, 1 at the right).</summary>
    Slider,
}
