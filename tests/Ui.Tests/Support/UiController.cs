using EmberWings.Engine;
using Korin.Ecs;
using Korin.Tween;
using Korin.UI;

namespace Ui.Tests.Support;

/// <summary>
/// A scene controller's frame as the game's controllers run it: game systems, tweens and the toolkit in the
/// per-frame step, the toolkit's end of frame in the late step.
/// </summary>
public sealed class UiController : Behaviour
{
    [NonSerialized]
    public SystemManager? systems;

    /// <summary>Game systems that read this frame's clicks, run before the toolkit.</summary>
    [NonSerialized]
    public Action? beforeUi;

    /// <summary>Systems the controller runs after the toolkit in the same per-frame step.</summary>
    [NonSerialized]
    public Action? afterUi;

    protected override void OnUpdate()
    {
        beforeUi?.Invoke();
        systems!.Get<TweenSystem>().OnUpdate();
        systems.Get<UISystem>().OnUpdate();
        afterUi?.Invoke();
    }

    protected override void OnLateUpdate() => systems!.Get<UISystem>().OnLateUpdate();
}
