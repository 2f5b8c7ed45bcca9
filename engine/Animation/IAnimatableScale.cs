using System.Numerics;

namespace EmberWings.Engine;

/// <summary>An interface element whose scale an animator may drive; implemented by a behaviour on the target object.</summary>
public interface IAnimatableScale
{
    Vector3 AnimatedScale { get; set; }
}
