using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// A tint over its whole rectangle except its holes: the active <see cref="TintHole"/>s on and below
/// <see cref="HoleContainer"/>. The tint stops the pointer everywhere but in the holes, so only what a tutorial
/// highlights can be pressed.
/// </summary>
public sealed class CutoutTint : Graphic
{
    /// <summary>Where the holes are looked for; this object when none is set.</summary>
    public RectTransform? HoleContainer { get; set; }

    /// <summary>Fills <paramref name="holes"/> (emptied first) with the active, enabled holes in hierarchy order.</summary>
    public void GetHoles(List<TintHole> holes)
    {
        ArgumentNullException.ThrowIfNull(holes);
        holes.Clear();
        Collect((HoleContainer?.Transform ?? Transform), holes);
    }

    /// <summary>Whether a screen point lies in one of the holes.</summary>
    public bool IsInHole(Vector2 screenPoint, IUiCamera? camera) => InHole(HoleContainer?.Transform ?? Transform, screenPoint, camera);

    protected internal override bool HitsAt(Vector2 screenPoint, IUiCamera? camera)
        => base.HitsAt(screenPoint, camera) && !IsInHole(screenPoint, camera);

    private static void Collect(Transform t, List<TintHole> holes)
    {
        if (!t.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (t.SceneObject.GetBehaviour<TintHole>() is { Enabled: true } hole)
        {
            holes.Add(hole);
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i), holes);
        }
    }

    private static bool InHole(Transform t, Vector2 screenPoint, IUiCamera? camera)
    {
        if (!t.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        if (t.SceneObject.GetBehaviour<TintHole>() is { Enabled: true } hole
            && hole.RectTransform.ScreenPointToLocalPoint(screenPoint, camera, out var local))
        {
            var r = hole.RectTransform.Rect;
            if (hole.Shape == TintHoleShape.Rectangle ? r.Contains(local) : InEllipse(r, local))
            {
                return true;
            }
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            if (InHole(t.GetChild(i), screenPoint, camera))
            {
                return true;
            }
        }

        return false;
    }

    private static bool InEllipse(Rect r, Vector2 p)
    {
        if (!(r.Width > 0f && r.Height > 0f))
        {
            return false;
        }

        var d = (p - r.Center) / (r.Size * 0.5f);
        return d.LengthSquared() <= 1f;
    }
}
