namespace EmberWings.Engine;

public enum OverlayCommandKind
{
    /// <summary>A filled panel, with its text centred.</summary>
    Box,

    /// <summary>Text alone, from the top-left of its rectangle.</summary>
    Label,

    /// <summary>A clickable panel with its text centred.</summary>
    Button,
}
