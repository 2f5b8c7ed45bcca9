/*
 * Makes a bar for a weapon entity as it gains its HasCooldownUIComp, then places and fills that
 * bar on each update. MakeBar stores the bar's entity in the weapon's component, and Place reads
 * it back from there. The container and camera fields only carry values between the query
 * callbacks and the methods that run them.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Style;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Misc;

namespace Game.Weapons;

/// <summary>Gives every weapon a cooldown bar that floats over it on screen while it is mounted.</summary>
public sealed class CooldownUISystem : SystemBase
{
    private readonly Filter.IteratorWithEntity<TransformComp, HasCooldownUIComp> place;
    private readonly Filter.Iterator<TransformComp, CooldownUIContainerComp> findContainer;
    private Transform? container;
    private Camera? camera;

    public CooldownUISystem()
    {
        place = Place;
        findContainer = FindContainer;
    }

    /// <summary>Before the scene is bound: every weapon made from now on gets its bar as it is created.</summary>
    public void PreAwake() => C().For<HasCooldownUIComp>(MakeBar);

    public void OnUpdate()
    {
        camera = Camera.Main;
        Q().For(place);
    }

    private void MakeBar(Entity weapon, ref HasCooldownUIComp cooldown)
    {
        if (cooldown.cooldownUITemplate is not { } template)
        {
            return;
        }

        // Cleared first, so a container found for an earlier weapon is not reused when the query
        // matches none; the bar then stays unparented.
        container = null;
        Q().For(findContainer);
        var bar = SceneObjectEntityCreation.Instantiate(world, template);
        cooldown.cooldownUIEntity = bar;
        if (container is not null)
        {
            bar.GetTransform().SetParent(container, keepWorldPose: false);
        }

        bar.AddComponent(new DestroyTogetherComp { entity = weapon });
        // Hidden until Place finds the weapon mounted, or it would show before it has a position.
        bar.GetComponent<CooldownUIComp>().rectTransform?.SceneObject.SetActive(false);
    }

    private void FindContainer(ref TransformComp transform, ref CooldownUIContainerComp comp) => container = transform.transform;

    private void Place(Entity entity, ref TransformComp transformComp, ref HasCooldownUIComp cooldown)
    {
        var bar = cooldown.cooldownUIEntity;
        // A weapon without a template never had a bar made, so its entity fails this test.
        if (!bar.IsAlive() || !bar.HasComponent<CooldownUIComp>())
        {
            return;
        }

        ref var ui = ref bar.GetComponent<CooldownUIComp>();
        var transform = transformComp.transform;
        // Having a parent counts as mounted.
        var mounted = transform.Parent is not null;
        if (ui.rectTransform is { } rect)
        {
            rect.SceneObject.SetActive(mounted);
            if (mounted && camera is not null)
            {
                // The offset turns with the weapon: 0.6 up becomes 0.6 sideways at a 90 degree
                // roll.
                var point = transform.Position + Vector3.Transform(cooldown.offset, transform.Rotation);
                ScreenPlacement.PlaceAtScreenPoint(rect, camera.WorldToScreenPoint(point));
            }
        }

        if (ui.bar is { } fill)
        {
            fill.FillAmount = cooldown.normalizedTime;
        }
    }
}
