using System.Globalization;
using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Style;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Weapons.Projectiles;

/// <summary>
/// Shows the player's strikes as damage numbers that rise from the strike point and fade in a second. Strikes on
/// one target while its number is fresh add up in that number, which pops, instead of printing a column of the
/// same figure; a later number on the same target starts a little to one side, so two never sit on each other.
/// </summary>
public sealed class HitEffectSystem : SystemBase
{
    /// <summary>Seconds a number keeps taking in its target's strikes.</summary>
    public const float MergeSeconds = 0.35f;

    /// <summary>Canvas units a new number of the same target may start to either side of the strike.</summary>
    public const float Spread = 36f;

    public const float RiseSpeed = 20f;

    /// <summary>How much larger a number is drawn the moment a strike is added to it.</summary>
    public const float PopScale = 1.3f;

    // Each target's latest number; few targets are struck at once, so a short list scanned in order serves.
    private readonly List<(Entity Target, Entity Number, int Side)> latest = [];

    // Damage values repeat all fight long; their text is made once.
    private readonly Dictionary<long, string> damageTexts = [];

    private readonly Filter.IteratorWithEntity<HitEffectUIComp> spawn;
    private readonly Filter.IteratorWithEntity<HitEffectComp> rise;
    private PlayerHitManager? manager;
    private Camera? camera;

    // The camera's view and the numbers' container plane for this frame's rise, worked out once.
    private CameraProjection view;
    private ScreenPlane plane;
    private float dt;
    private int side;

    public HitEffectSystem()
    {
        spawn = Spawn;
        rise = Rise;
    }

    public void OnStart() => world.Inject(new PlayerHitManager());

    public void OnUpdate()
    {
        manager = GetInjection<PlayerHitManager>();
        dt = Time.DeltaTime;
        camera = Camera.Main;
        if (manager is not null)
        {
            ForgetFinished();
            Q().For(spawn);
            manager.hits.Clear();
        }

        if (camera is not null)
        {
            view = camera.Projection;
        }

        plane = default;
        Q().For(rise);
    }

    private void ForgetFinished()
    {
        for (var i = latest.Count - 1; i >= 0; i--)
        {
            if (!latest[i].Number.IsAlive() || !latest[i].Target.IsAlive())
            {
                latest[i] = latest[^1];
                latest.RemoveAt(latest.Count - 1);
            }
        }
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
            var slot = Latest(hit.hitEntity);
            if (slot >= 0 && latest[slot].Number.IsAlive())
            {
                ref var fresh = ref latest[slot].Number.GetComponent<HitEffectComp>();
                if (fresh.age < MergeSeconds)
                {
                    fresh.total += hit.damage;
                    fresh.age = 0f;
                    Show(ref fresh, PopScale);
                    continue;
                }
            }

            var number = SceneObjectEntityCreation.InstantiatePooled(world, template);
            if (ui.hitEffectContainer is { } container)
            {
                number.GetTransform().SetParent(container.Transform, keepWorldPose: false);
            }

            ref var effect = ref number.GetComponent<HitEffectComp>();
            effect.hitWorldPos = hit.hitPoint;
            effect.total = hit.damage;
            effect.age = 0f;
            // A target's numbers start left and right of the strike by turns, each a random step out, so a run of
            // them fans out; a newly struck target starts on the side the last one did not.
            var numberSide = slot >= 0 ? -latest[slot].Side : (side = -side + (side == 0 ? 1 : 0));
            if (effect.damageText?.SceneObject.GetBehaviour<RectTransform>() is { } textRect)
            {
                textRect.AnchoredPosition = new Vector2(numberSide * Rng.Range(12f, Spread), Rng.Range(0f, 12f));
            }

            Show(ref effect, 1f + (0.15f * Rng.Value));
            if (effect.rectTransform is { } rect && camera is not null)
            {
                ScreenPlacement.PlaceAtScreenPoint(rect, camera.WorldToScreenPoint(hit.hitPoint));
            }

            if (slot >= 0)
            {
                latest[slot] = (hit.hitEntity, number, numberSide);
            }
            else
            {
                latest.Add((hit.hitEntity, number, numberSide));
            }
        }
    }

    private int Latest(Entity target)
    {
        for (var i = 0; i < latest.Count; i++)
        {
            if (latest[i].Target == target)
            {
                return i;
            }
        }

        return -1;
    }

    private void Show(ref HitEffectComp effect, float scale)
    {
        if (effect.damageText is not { } text)
        {
            return;
        }

        text.Text = DamageText(effect.total);
        text.Color = UiPalette.Damage;
        if (text.SceneObject.GetBehaviour<RectTransform>() is { } textRect)
        {
            textRect.LocalScale = new Vector3(scale);
        }
    }

    private void Rise(Entity entity, ref HitEffectComp effect)
    {
        effect.age += dt;
        effect.hitWorldPos += Vector3.UnitY * RiseSpeed * dt;
        if (effect.rectTransform is { } rect && camera is not null)
        {
            // The numbers share one container: its plane is taken with the first and reused for the rest.
            if (rect.Parent is { } parent && !plane.IsOf(parent))
            {
                plane = ScreenPlane.Of(parent);
            }

            ScreenPlacement.PlaceAtScreenPoint(rect, view.WorldToScreenPoint(effect.hitWorldPos), plane);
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

        // A pop settles back to the number's own size within a few frames.
        if (text.SceneObject.GetBehaviour<RectTransform>() is { } textRect && textRect.LocalScale.X > 1.15f)
        {
            textRect.LocalScale = new Vector3(MathF.Max(1.15f, textRect.LocalScale.X - (dt * 2f)));
        }
    }

    private string DamageText(long damage)
    {
        // Merged totals take every value in turn: the small ones are the shared texts made once.
        if ((ulong)damage < NumberTexts.Cached)
        {
            return NumberTexts.Of(damage);
        }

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
