using System.Numerics;
using EmberWings.Engine;

namespace Korin.UI;

/// <summary>Sets up a canvas when its object is created: a sorting order, or camera-space drawing through the main camera.</summary>
public sealed class CanvasMono : Behaviour
{
    /// <summary>0 leaves the canvas's own order.</summary>
    public int sortingOrder;

    public bool screenSpaceCamera;

    public Canvas? canvas;

    public void SetInputActive(bool active) => Target?.SetInputActive(active);

    /// <summary>Where the screen point meets the canvas's plane, through its camera (none for an overlay canvas).</summary>
    public bool ScreenPointToWorldPos(Vector2 screenPos, out Vector3 worldPoint)
    {
        worldPoint = default;
        if (Target is not { } target)
        {
            return false;
        }

        var rect = target.RectTransform;
        if (!rect.ScreenPointToLocalPoint(screenPos, target.EventCamera, out var local))
        {
            return false;
        }

        worldPoint = rect.Transform.TransformPoint(new Vector3(local, 0f));
        return true;
    }

    protected override void OnCreate()
    {
        if (Target is not { } target)
        {
            return;
        }

        if (sortingOrder != 0)
        {
            target.SortingOrder = sortingOrder;
        }

        if (screenSpaceCamera)
        {
            target.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            target.Camera ??= Camera.Main;
        }
    }

    private Canvas? Target => canvas ??= SceneObject.GetBehaviour<Canvas>();
}
