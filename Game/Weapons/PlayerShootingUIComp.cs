using EmberWings.Engine;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Weapons;

/// <summary>The crosshair of the flight interface: its parts, the lock fill and the punch after a shot.</summary>
[Serializable]
public struct PlayerShootingUIComp : IComponent
{
    public RectTransform? crosshairRectTransform;
    public RectTransform? sideCrosshairRectTransform;
    public RectTransform? crosshairContainerRectTransform;
    public RectTransform? enemyIndicatorRectTransform;
    public Image? crossHairFill;
    public Timer hitScaleEffectTimer;
}
