namespace EmberWings.Engine;

public enum PointerPhase
{
    /// <summary>Went down this frame.</summary>
    Pressed,

    /// <summary>Down, as it was the frame before.</summary>
    Held,

    /// <summary>Came up this frame.</summary>
    Released,
}
