using EmberWings.Engine;

namespace Korin.Animation;

/// <summary>
/// Calls its action when its listener fires, checked in the late step so that this frame's animation has been
/// evaluated. A one-shot listener removes itself after firing.
/// </summary>
public sealed class AnimatorEventListenerMono : Behaviour
{
    public AnimatorEventListener eventListener;
    public Action? action;
    public bool looped;
    public bool removeOnDisable = true;

    protected override void OnLateUpdate()
    {
        if (!eventListener.Update(looped))
        {
            return;
        }

        action?.Invoke();
        if (!looped)
        {
            Destroy();
        }
    }

    protected override void OnDisabled()
    {
        if (removeOnDisable)
        {
            Destroy();
        }
    }
}
