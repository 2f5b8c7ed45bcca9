using EmberWings.Engine;
using Korin.EcsBridge;

namespace Game.Interface.Hud;

/// <summary>Takes the panel group of its own object when none was authored.</summary>
public sealed class PlayerDamageUISerialized : SerializedComponent<PlayerDamageUIComp>
{
    public override PlayerDamageUIComp GetComponent()
    {
        var value = component;
        value.canvasGroup ??= SceneObject.GetBehaviour<PanelGroup>();
        return value;
    }
}
