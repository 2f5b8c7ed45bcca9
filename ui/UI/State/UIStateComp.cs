using Korin.Ecs;

namespace Korin.UI;

/// <summary>Whether an interface entity is active or inactive; a change is published with <see cref="UIStateChangedComp"/>.</summary>
public struct UIStateComp : IComponent
{
    public const int ACTIVE_STATE = 0;
    public const int INACTIVE_STATE = 1;

    /// <summary>Values other than the two states are kept but left alone by every system.</summary>
    public int state;

    public override readonly string ToString() => state switch
    {
        ACTIVE_STATE => "Active",
        INACTIVE_STATE => "Inactive",
        _ => string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unknown {0}", state),
    };
}
