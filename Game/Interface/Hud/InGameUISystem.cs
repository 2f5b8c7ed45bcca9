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

    private void ShowBar(ref TransformComp transform, ref PlayerHealthBarUIComp bar)
    {
        var dt = Time.DeltaTime;
        if (bar.healthBarImage is { } image)
        {
            image.FillAmount += (normalized - image.FillAmount) * Math.Clamp(FloatMath.LerpT(dt, 6f), 0f, 1f);
        }

        var shown = Math.Max(current, 0L);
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
