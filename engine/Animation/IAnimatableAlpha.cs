namespace EmberWings.Engine;

/// <summary>An interface element whose alpha an animator may drive; implemented by a behaviour on the target object.</summary>
public interface IAnimatableAlpha
{
    float AnimatedAlpha { get; set; }
}
