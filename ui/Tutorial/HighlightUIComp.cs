using EmberWings.Engine;
using Korin.Core;
using Korin.Ecs;

namespace Korin.Tutorial;

/// <summary>The highlight overlay of a scene: the tint that darkens all but the highlights, and pools of their pieces.</summary>
public struct HighlightUIComp : IComponent
{
    public Canvas canvas;

    /// <summary>Darkens everything outside the highlights and keeps the pointer from it.</summary>
    public Graphic tint;

    public SceneObjectPool maskPool;
    public SceneObjectPool borderPool;
    public RectTransform maskContainer;
    public RectTransform borderContainer;

    /// <summary>The swipe prompt; its second child carries the label.</summary>
    public SceneObject swipeUI;

    public readonly void ShowTint(bool show) => tint?.SceneObject.SetActive(show);

    public readonly void ShowSwipeUI(bool show, string targetString)
    {
        if (swipeUI is null)
        {
            return;
        }

        swipeUI.SetActive(show);
        if (swipeUI.Transform.ChildCount > 1 && swipeUI.Transform.GetChild(1).SceneObject.GetBehaviour<TextLabel>() is { } label)
        {
            label.Text = targetString;
        }
    }

    /// <summary>A cut-out and its frame, taken from the pools and placed under their containers.</summary>
    public readonly Highlight NewHighlight()
    {
        var mask = Take(maskPool, maskContainer);
        var border = Take(borderPool, borderContainer);
        return new Highlight { maskRect = mask, borderRect = border, canvas = canvas };
    }

    public readonly void ReleaseHighlight(Highlight highlight)
    {
        maskPool.ReleaseSceneObject(highlight.maskRect.SceneObject);
        borderPool.ReleaseSceneObject(highlight.borderRect.SceneObject);
    }

    private static RectTransform Take(SceneObjectPool pool, RectTransform container)
    {
        var transform = pool.GetTransform(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        var rect = transform.SceneObject.GetBehaviour<RectTransform>() ?? transform.SceneObject.AddBehaviour<RectTransform>();
        rect.SetParent(container, keepWorldPlacement: false);
        return rect;
    }
}
