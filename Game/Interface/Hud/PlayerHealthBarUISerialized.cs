/*
 * Hands out the authored health bar with its fade and wait timers already finished and its base
 * size read from the object's own horizontal scale.
 */
using Korin.EcsBridge;

namespace Game.Interface.Hud;

public sealed class PlayerHealthBarUISerialized : SerializedComponent<PlayerHealthBarUIComp>
{
    public override PlayerHealthBarUIComp GetComponent()
    {
        var value = component;
        value.fadeInTimer.ForceComplete();
        value.fadeOutTimer.ForceComplete();
        value.waitTimer.ForceComplete();
        value.size = Transform.LocalScale.X;
        return value;
    }
}
