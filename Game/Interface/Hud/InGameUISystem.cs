using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Interface.Style;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Interface.Hud;

/// <summary>The player's health bar: it follows the plane's health smoothly and swells while health is at 40 % or less.</summary>
public sealed class InGameUISystem : SystemBase
{
    public const float LowHealth = 0.4f;

    private readonly Filter.Iterator<HealthComp> readHealth;
    private readonly Filter.Iterator<TransformComp, PlayerHealthBarUIComp> showBar;
    private bool found;
    private long current;
    private float normalized;

    /// <summary>The bar's fill: green while healthy, turning amber as it falls and the danger red when low.</summary>
    public static readonly Color Healthy = Color.FromBytes(96, 210, 92);

    public static readonly Color Wounded = Color.FromBytes(246, 186, 48);

    // Per second: a flash is gone in a quarter of a second.
    private const float FlashFade = 4f;

    public InGameUISystem()
    {
        readHealth = ReadHealth;
        showBar = ShowBar;
    }

    /// <summary>Nothing to prepare; kept so every controller calls the same steps.</summary>
    public void OnStart()
    {
    }

    public void OnUpdate()
    {
        found = false;
        Q().Include<PlayerComp>().For(readHealth);
        if (found)
        {
            Q().For(showBar);
        }
    }

    private void ReadHealth(ref HealthComp health)
    {
        found = true;
        current = health.currentHealth;

        // A plane authored without health shows an empty bar rather than a bar of NaN.
        normalized = health.maxHealth > 0 ? (float)health.currentHealth / health.maxHealth : 0f;
    }

    /// <summary>The fill's colour at this fraction of full health.</summary>
    public static Color BarColor(float normalizedHealth)
    {
        if (normalizedHealth <= LowHealth)
        {
            return UiPalette.Danger;
        }

        // Amber as health nears the low mark, so the turn to red comes as no surprise.
        var t = Math.Clamp((normalizedHealth - LowHealth) / (0.7f - LowHealth), 0f, 1f);
        return t >= 1f ? Healthy : Color.Lerp(Wounded, Healthy, t);
    }

    private void ShowBar(ref TransformComp transform, ref PlayerHealthBarUIComp bar)
    {
        var dt = Time.DeltaTime;
        var shown = Math.Max(current, 0L);
        if (bar.shown && shown < bar.shownHealth)
        {
            bar.flash = 1f;
        }

        bar.flash = MathF.Max(0f, bar.flash - (dt * FlashFade));
        if (bar.healthBarImage is { } image)
        {
            image.FillAmount += (normalized - image.FillAmount) * Math.Clamp(FloatMath.LerpT(dt, 6f), 0f, 1f);
            image.Color = bar.flash > 0f ? Color.Lerp(BarColor(normalized), Color.White, bar.flash * 0.75f) : BarColor(normalized);
        }

        if (bar.healthText is { } text && (!bar.shown || bar.shownHealth != shown))
        {
            bar.shown = true;
            bar.shownHealth = shown;
            text.Text = NumberTexts.Of(shown);
        }

        var alpha = bar.canvasGroup?.Alpha ?? 1f;
        if (normalized <= LowHealth && alpha > 0.9f)
        {
            bar.bounceTimer.UpdateLooped(dt);
            var p = Math.Clamp(bar.bounceTimer.NormalizedTimePingPong, 0f, 1f);
            transform.transform.LocalScale = new Vector3(bar.size * (1f + (0.05f * p)));
        }
    }
}
