using EmberWings.Engine;

namespace Korin.Tween;

public static class TweenRunnerExtensions
{
    /// <summary>A new runner on the transform; whoever keeps it advances it.</summary>
    public static TweenRunner Tween(this Transform transform, bool isLocal) => new(transform, isLocal);
}
