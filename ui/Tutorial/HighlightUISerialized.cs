using EmberWings.Engine;
using Korin.Core;
using Korin.EcsBridge;

namespace Korin.Tutorial;

/// <summary>
/// The highlight overlay as authored: the pieces of a rectangular or a round highlight, of which two of each
/// are made in advance. The tint and the swipe prompt start hidden.
/// </summary>
public sealed class HighlightUISerialized : SerializedComponent<HighlightUIComp>
{
    public const int PoolSize = 2;

    public Template? circleMaskInsideTemplate;
    public Template? circleMaskOutsideTemplate;
    public Template? rectMaskInsideTemplate;
    public Template? rectMaskOutsideTemplate;
    public bool rectMask = true;

    [NonSerialized]
    private SceneObjectPool? maskPool;

    [NonSerialized]
    private SceneObjectPool? borderPool;

    public override HighlightUIComp GetComponent()
    {
        component.tint?.SceneObject.SetActive(false);
        component.swipeUI?.SetActive(false);
        var inside = rectMask ? rectMaskInsideTemplate : circleMaskInsideTemplate;
        var outside = rectMask ? rectMaskOutsideTemplate : circleMaskOutsideTemplate;
        if (inside is null || outside is null)
        {
            // Without its pieces the overlay still has its tint and hand; a tutorial checks for the pools.
            Log.Error($"[Tutorial] {SceneObject.Name} has no {(inside is null ? "mask" : "border")} template for its highlights; it shows none");
            return component;
        }

        // A pooled overlay is bound again on reuse; its pieces are made once.
        maskPool ??= new SceneObjectPool(inside, PoolSize, PoolSize);
        borderPool ??= new SceneObjectPool(outside, PoolSize, PoolSize);
        component.maskPool = maskPool;
        component.borderPool = borderPool;
        return component;
    }
}
