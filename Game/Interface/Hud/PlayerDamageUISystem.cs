/*
 * Drives the alpha of the damage panel from hits on the player. OnUpdate looks for an entity with
 * both TakeDamageComp and PlayerComp and, if there is one, gives each panel a fresh
 * SmoothDamageImageAlphaComp; Fade then advances that component's timers and removes it once the
 * fall is done. The component's presence is what marks a flash as running.
 */
using EmberWings.Engine;
using Game.Combat;
using Game.Weapons.Projectiles;
using Korin.Ecs;

namespace Game.Interface.Hud;

/// <summary>The red flash when the player's plane is hit: a quick rise and fall, started over by every hit.</summary>
public sealed class PlayerDamageUISystem : SystemBase
{
    private readonly Filter.IteratorWithEntity<PlayerDamageUIComp> restart;
    private readonly Filter.IteratorWithEntity<PlayerDamageUIComp, SmoothDamageImageAlphaComp> fade;

    public PlayerDamageUISystem()
    {
        restart = static (Entity entity, ref PlayerDamageUIComp _) =>
        {
            // A flash already running has its timers overwritten in place; only an idle panel gets
            // the component added.
            if (entity.HasComponent<SmoothDamageImageAlphaComp>())
            {
                entity.GetComponent<SmoothDamageImageAlphaComp>() = SmoothDamageImageAlphaComp.New();
            }
            else
            {
                entity.AddComponent(SmoothDamageImageAlphaComp.New());
            }
        };
        fade = Fade;
    }

    public void OnStart() => Q().For(static (ref PlayerDamageUIComp flash) => flash.canvasGroup?.Alpha = 0f);

    public void OnUpdate()
    {
        if (!Q().Include<TakeDamageComp, PlayerComp>().IsEmpty())
        {
            Q().For(restart);
        }

        Q().For(fade);
    }

    private static void Fade(Entity entity, ref PlayerDamageUIComp flash, ref SmoothDamageImageAlphaComp alpha)
    {
        var dt = Time.DeltaTime;
        if (!alpha.alphaIncreaseTimer.Update(dt))
        {
            flash.canvasGroup?.Alpha = alpha.alphaIncreaseTimer.NormalizedTime;
            return;
        }

        // The frame that ends the rise goes straight on to the fall with the same dt: at 0.02 s,
        // the first falling alpha is 1 - 0.02 / 0.05 = 0.6.
        alpha.alphaDecreaseTimer.Update(dt);
        flash.canvasGroup?.Alpha = 1f - alpha.alphaDecreaseTimer.NormalizedTime;
        if (alpha.alphaDecreaseTimer.Done)
        {
            entity.RemoveComponent<SmoothDamageImageAlphaComp>();
        }
    }
}
