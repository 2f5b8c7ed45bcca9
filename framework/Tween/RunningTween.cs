namespace Korin.Tween;

/// <summary>A sequence of a runner with its end flag and the space it reads and writes the transform in.</summary>
public struct RunningTween
{
    public Tween tween;
    public bool done;
    public bool isLocal;
}
