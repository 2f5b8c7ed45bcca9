namespace Korin.Input;

public enum JoystickType
{
    /// <summary>Fixed on the screen; a touch must begin inside it.</summary>
    Static = 0,

    /// <summary>Shown where a touch begins, hidden on release.</summary>
    Dynamic = 1,

    /// <summary>As <see cref="Dynamic"/>, and dragged along when the finger moves beyond its radius.</summary>
    DynamicAndFloating = 2,

    /// <summary>Shown where a touch begins; back at its rest position on release, and always visible.</summary>
    DynamicAndStaticWhenNotUsed = 3,
}
