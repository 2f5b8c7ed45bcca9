using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Enemies.Indicator;

/// <summary>An on-screen indicator: distance, range font, attack, ordinary and objective signs, and a small health bar.</summary>
[Serializable]
public struct TargetIndicatorComp : IComponent
{
    public TextLabel? distanceText;

    /// <summary>Where the distance hangs from the arrow's tip, in the arrow's turned frame, in canvas units.</summary>
    public Vector2 distanceOffset;

    /// <summary>While the target is within reach of the player's longest weapon.</summary>
    public FontFace? inRangeDistanceFont;

    public FontFace? outOfRangeDistanceFont;

    /// <summary>Set when the indicator is made.</summary>
    public Entity targetEntity;

    public RectTransform? rectTransform;
    public SceneObject? attackIndicator;
    public SceneObject? defIndicator;
    public SceneObject? objectiveIndicator;
    public Image? healthBarImage;
    public SceneObject? healthBar;
}
