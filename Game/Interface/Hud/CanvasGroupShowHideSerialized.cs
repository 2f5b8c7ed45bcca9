using Korin.EcsBridge;
using Timer = Korin.Core.Timer;

namespace Game.Interface.Hud;

/// <summary>Authors the panel and its state; the fades are a quarter second each way.</summary>
public sealed class CanvasGroupShowHideSerialized : SerializedComponent<CanvasGroupShowHideComp>
{
    public const float FadeSeconds = 0.25f;

    public override CanvasGroupShowHideComp GetComponent()
    {
        var value = component;
        value.showTimer = new Timer(FadeSeconds);
        value.hideTimer = new Timer(FadeSeconds);
        value.interactable = value.canvasGroup?.Interactable ?? false;
        return value;
    }
}
