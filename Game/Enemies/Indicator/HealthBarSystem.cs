using Game.Combat;
using Game.Weapons;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Enemies.Indicator;

/// <summary>Shows the name and health of the target the player has locked, and hides the bar without a lock.</summary>
public sealed class HealthBarSystem : SystemBase
{
    private readonly Filter.IteratorWithEntity<TargetHealthBarUIComp> hide;
    private readonly Filter.IteratorWithEntity<TargetHealthBarUIComp> show;
    private Entity locked;

    public HealthBarSystem()
    {
        hide = Hide;
        show = Show;
    }

    public void OnStart() => Q().For(hide);

    public void OnUpdate()
    {
        var shooter = Q().Singleton<PlayerShootingComp>();
        locked = shooter.pool1 is null ? Entity.Null : shooter.ref1.lockedEnemyEntity;

        // Anything on the enemy layer can be locked; one without health has no bar to show.
        if (locked.IsAlive() && locked.HasComponent<HealthComp>())
        {
            Q().For(show);
        }
        else
        {
            Q().For(hide);
        }
    }

    private static void Hide(Entity entity, ref TargetHealthBarUIComp bar) => entity.GetSceneObject().SetActive(false);

    private void Show(Entity entity, ref TargetHealthBarUIComp bar)
    {
        entity.GetSceneObject().SetActive(true);
        if (bar.enemyNameText is { } text)
        {
            text.Text = locked.HasComponent<HealthBarNameComp>() ? locked.GetComponent<HealthBarNameComp>().name ?? string.Empty : string.Empty;
        }

        if (bar.bar is { } fill)
        {
            ref var health = ref locked.GetComponent<HealthComp>();

            // Held at 0 for a maximum of 0, where the fraction is no number.
            fill.FillAmount = health.maxHealth <= 0 ? 0f : (float)health.currentHealth / health.maxHealth;
        }
    }
}
