namespace Korin.Tween;

/// <summary>One step of a tween sequence: writes the part of the pose it animates for a progress 0..1.</summary>
public interface IInterpolation
{
    void Update(ref TweenState state, float normalizedTime);
}
