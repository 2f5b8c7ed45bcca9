namespace EmberWings.Engine;

/// <summary>What a clip curve drives on its target object.</summary>
public enum AnimatedProperty
{
    LocalPosition,
    LocalRotation,
    LocalScale,

    /// <summary>The object's own active flag; always stepped, never blended.</summary>
    Active,

    /// <summary>The alpha of an interface element, through <see cref="IAnimatableAlpha"/>.</summary>
    Alpha,

    /// <summary>The scale of an interface element, through <see cref="IAnimatableScale"/>.</summary>
    InterfaceScale,
}
