using EmberWings.Engine;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Interface.Hud;

/// <summary>The player's health bar: a filled bar, the health as a number, and a swell while health is low.</summary>
[Serializable]
public struct PlayerHealthBarUIComp : IComponent
{
    public PanelGroup? canvasGroup;
    public Image? healthBarImage;
    public TextLabel? healthText;
    public Timer fadeInTimer;
    public Timer fadeOutTimer;
    public Timer waitTimer;

    /// <summary>One swell and back while health is low.</summary>
    public Timer bounceTimer;

    /// <summary>The bar's scale as authored, the base of the swell.</summary>
    public float size;

    /// <summary>The health the text shows, so it is only rewritten when it changes.</summary>
    [NonSerialized]
    public long shownHealth;

    [NonSerialized]
    public bool shown;

    /// <summary>1 the moment health falls, fading to 0: the bar's fill flashes white.</summary>
    [NonSerialized]
    public float flash;
}
