namespace EmberWings.Engine;

public enum TouchPhase
{
    /// <summary>The finger touched the screen this frame.</summary>
    Began,
    Moved,
    Stationary,

    /// <summary>The finger left the screen this frame; it is reported once, at its last position.</summary>
    Ended,

    /// <summary>The platform took the touch away (focus lost, touch switched off); reported once, like an end.</summary>
    Cancelled,
}
