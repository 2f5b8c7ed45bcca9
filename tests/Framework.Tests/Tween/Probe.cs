using Korin.Tween;

namespace Framework.Tests.Tween;

/// <summary>A step that writes every update and its end into a shared log, in the order they happen.</summary>
internal sealed class Probe(string name, List<string> log) : IInterpolation, IEndListener
{
    public void Update(ref TweenState state, float normalizedTime) => log.Add($"{name}:{normalizedTime:0.###}");

    public void OnComplete() => log.Add($"{name}!");
}
