using EmberWings.Engine;

namespace Korin.Core;

/// <summary>One toast: its text, its box in overlay units, and the timer of how long it shows.</summary>
public struct NotificationWindow
{
    public string message;
    public OverlayRect rect;
    public Timer lifeTimer;
}
