namespace Korin.Tween;

/// <summary>A pause; it holds nothing, so every sequence shares the one instance.</summary>
public sealed class WaitInterpolation : IInterpolation
{
    public static readonly WaitInterpolation Wait = new();

    public void Update(ref TweenState state, float normalizedTime)
    {
    }
}
