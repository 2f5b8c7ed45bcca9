namespace Korin.Tween;

/// <summary>A step that wants to hear when it ends, after its last update.</summary>
public interface IEndListener
{
    void OnComplete();
}
