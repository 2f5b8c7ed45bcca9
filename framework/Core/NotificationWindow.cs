using EmberWings.Engine;

namespace Korin.Core;

/// <summary>One toast: its text, its box in overlay units, and how long it has shown of how long it may.</summary>
public struct NotificationWindow
{
    public string message;
    public OverlayRect rect;
    public float lifeTime;
    public float lifeDuration;
}
