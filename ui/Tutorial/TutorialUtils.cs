using System.Numerics;
using Korin.Ecs;
using Korin.Input;

namespace Korin.Tutorial;

/// <summary>
/// The hand, the highlight overlay, tagged entities and distances for tutorials. Each hand operation acts on
/// every hand of the world and does nothing in a world without one.
/// </summary>
public static class TutorialUtils
{
    public const float InchPerCm = 0.3937f;

    /// <summary>Components parked while a tutorial runs, by the id they were parked under.</summary>
    public static readonly Dictionary<string, object> disabledComps = new(StringComparer.Ordinal);

    public static void ShowHand(World world) => Hands(world, (ref TutorialHandComp hand) =>
    {
        hand.fingerImage?.SceneObject.SetActive(true);
        hand.clickEffect?.SetActive(false);
    });

    public static void HideHand(World world) => Hands(world, (ref TutorialHandComp hand) =>
    {
        hand.fingerImage?.SceneObject.SetActive(false);
        hand.clickEffect?.SetActive(false);
    });

    /// <summary>The resting hand.</summary>
    public static void HoverHand(World world) => Hands(world, (ref TutorialHandComp hand) => Pose(ref hand, pressing: false));

    /// <summary>The pressing hand, with its click effect.</summary>
    public static void ClickHand(World world) => Hands(world, (ref TutorialHandComp hand) => Pose(ref hand, pressing: true));

    /// <summary>Points every hand at a screen point: the overlay canvas's world units are screen pixels.</summary>
    public static void MoveHand(World world, Vector2 screenPos)
    {
        ArgumentNullException.ThrowIfNull(world);

        // Called every frame a guide runs: the row body is a struct, so no closure is made per call.
        var place = new PlaceHand { at = new Vector3(screenPos, 0f) };
        world.Q().For<PlaceHand, TutorialHandComp>(ref place);
    }

    /// <summary>The scene's highlight overlay (the first one); the empty handle when there is none.</summary>
    public static ComponentRef<HighlightUIComp> HighlightCanvas(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Q().Singleton<HighlightUIComp>();
    }

    /// <summary>The last entity carrying the tag, or <see cref="Entity.Null"/>.</summary>
    public static Entity GetEntityWithTag(World world, string tag)
    {
        ArgumentNullException.ThrowIfNull(world);
        var last = Entity.Null;
        world.Q(Tag.Hash(tag)).For(entity => last = entity);
        return last;
    }

    /// <summary>The last entity of the filter whose tag is <paramref name="tag"/>, or <see cref="Entity.Null"/>.</summary>
    public static Entity GetEntityWithTag(Filter filter, string tag)
    {
        var hash = Tag.Hash(tag);
        var last = Entity.Null;
        filter.Include<TagComp>().For((Entity entity, ref TagComp t) =>
        {
            if (t.tagHash == hash)
            {
                last = entity;
            }
        });
        return last;
    }

    /// <summary>Centimetres on the screen in pixels, at the screen's density (128 dpi when it reports none).</summary>
    public static float CMtoScreen(float cm) => cm * InchPerCm * Finger.DPI();

    /// <summary>Takes the entity's component away, keeping its value under <paramref name="id"/>; an id already parked fails.</summary>
    public static void DisableComp<T>(string id, Entity entity)
        where T : struct, IComponent
    {
        if (disabledComps.ContainsKey(id))
        {
            throw new ArgumentException($"A component is already parked under '{id}'.", nameof(id));
        }

        var value = entity.GetComponent<T>();
        disabledComps.Add(id, value);
        entity.RemoveComponent<T>();
    }

    /// <summary>Gives the entity the value parked under <paramref name="id"/> back; an unknown id fails.</summary>
    public static void EnableComp<T>(string id, Entity entity)
        where T : struct, IComponent
    {
        var value = (T)disabledComps[id];
        if (entity.HasComponent<T>())
        {
            entity.GetComponent<T>() = value;
        }
        else
        {
            entity.AddComponent(value);
        }

        disabledComps.Remove(id);
    }

    private struct PlaceHand : IRowIterator<TutorialHandComp>
    {
        public Vector3 at;

        public readonly void Visit(ref TutorialHandComp hand)
        {
            if (hand.rectTransform is not null)
            {
                hand.rectTransform.Transform.Position = at;
            }
        }
    }

    private static void Pose(ref TutorialHandComp hand, bool pressing)
    {
        if (hand.fingerImage is { } image)
        {
            image.SceneObject.SetActive(true);
            image.Sprite = pressing ? hand.down : hand.idle;
        }

        hand.clickEffect?.SetActive(pressing);
    }

    private static void Hands(World world, Filter.Iterator<TutorialHandComp> action)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Q().For(action);
    }
}
