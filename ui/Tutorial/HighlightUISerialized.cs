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
        var inside = (rectMask ? rectMaskInsideTemplate : circleMaskInsideTemplate) ?? throw new InvalidOperationException($"{SceneObject.Name} has no mask template for its highlights.");
        var outside = (rectMask ? rectMaskOutsideTemplate : circleMaskOutsideTemplate) ?? throw new InvalidOperationException($"{SceneObject.Name} has no border template for its highlights.");

        // A pooled overlay is bound again on reuse; its pieces are made once.
        maskPool ??= new SceneObjectPool(inside, PoolSize, PoolSize);
        borderPool ??= new SceneObjectPool(outside, PoolSize, PoolSize);
        component.maskPool = maskPool;
        component.borderPool = borderPool;
        component.tint?.SceneObject.SetActive(false);
        component.swipeUI?.SetActive(false);
        return component;
    }
}
