using System.Globalization;
using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Style;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Weapons.Projectiles;

/// <summary>
/// Shows the player's strikes as damage numbers that rise from the strike point and fade in a second; several
/// strikes on one entity in one frame stack upward.
/// </summary>
public sealed class HitEffectSystem : SystemBase
{
    public const float StackStep = 30f;
    public const float RiseSpeed = 20f;

    private readonly Dictionary<Entity, int> sameEntityHitCounter = [];

    // Damage values repeat all fight long; their text is made once.
    private readonly Dictionary<long, string> damageTexts = [];

    private readonly Filter.IteratorWithEntity<HitEffectUIComp> spawn;
    private readonly Filter.IteratorWithEntity<HitEffectComp> rise;
    private PlayerHitManager? manager;
    private Camera? camera;
    private float dt;

    public HitEffectSystem()
    {
        spawn = Spawn;
        rise = Rise;
    }

    public void OnStart() => world.Inject(new PlayerHitManager());

    public void OnUpdate()
    {
        manager = GetInjection<PlayerHitManager>();
        if (manager is not null)
        {
            Q().For(spawn);
            sameEntityHitCounter.Clear();
            manager.hits.Clear();
        }

        dt = Time.DeltaTime;
        camera = Camera.Main;
        Q().For(rise);
    }

    private void Spawn(Entity entity, ref HitEffectUIComp ui)
    {
        if (ui.hitEffectTemplate is not { } template)
        {
            return;
        }

        var hits = manager!.hits;
        for (var i = 0; i < hits.Count; i++)
        {
            var hit = hits[i];
            int n;
            if (sameEntityHitCounter.TryGetValue(hit.hitEntity, out var count))
            {
                n = count + 1;
                sameEntityHitCounter[hit.hitEntity] = n;
            }
            else
            {
                n = 0;
                sameEntityHitCounter[hit.hitEntity] = 0;
            }

            var number = SceneObjectEntityCreation.InstantiatePooled(world, template);
            if (ui.hitEffectContainer is { } container)
            {
                number.GetTransform().SetParent(container.Transform, keepWorldPose: false);
            }

            ref var effect = ref number.GetComponent<HitEffectComp>();
            effect.hitWorldPos = hit.hitPoint;
            if (effect.damageText is { } text)
            {
                text.Text = DamageText(hit.damage);
                text.Color = Color.White;
                if (text.SceneObject.GetBehaviour<RectTransform>() is { } textRect)
                {
                    textRect.AnchoredPosition = new Vector2(Rng.Range(-10, 10), StackStep * n);
                    textRect.LocalScale = new Vector3(1f + (0.25f * Rng.Value));
                }
            }

            if (effect.rectTransform is { } rect && camera is not null)
            {
                ScreenPlacement.PlaceAtScreenPoint(rect, camera.WorldToScreenPoint(hit.hitPoint));
            }
        }
    }

    private void Rise(Entity entity, ref HitEffectComp effect)
    {
        effect.hitWorldPos += Vector3.UnitY * RiseSpeed * dt;
        if (effect.rectTransform is { } rect && camera is not null)
        {
            ScreenPlacement.PlaceAtScreenPoint(rect, camera.WorldToScreenPoint(effect.hitWorldPos));
        }

        if (effect.damageText is not { } text)
        {
            entity.Destroy();
            return;
        }

        var color = text.Color;
        var alpha = color.A - dt;
        if (alpha <= 0f)
        {
            entity.Destroy();
            return;
        }

        text.Color = color.WithAlpha(alpha);
    }

    private string DamageText(long damage)
    {
        if (!damageTexts.TryGetValue(damage, out var text))
        {
            if (damageTexts.Count > 512)
            {
                damageTexts.Clear();
            }

            text = damage.ToString(CultureInfo.InvariantCulture);
            damageTexts[damage] = text;
        }

        return text;
    }
}
