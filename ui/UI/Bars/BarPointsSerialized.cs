/*
 * Turns the authored marker objects into the entity array of a BarPointsComp. Binding leaves the
 * thresholds empty until BarPointsComp.Init supplies them, and CH_Validate returns the first
 * authoring mistake it meets, or null.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class BarPointsSerialized : SerializedComponent<BarPointsComp>
{
    public SceneObjectEntity?[]? points;

    /// <summary>Shown while authoring.</summary>
    public string? CH_Validate()
    {
        if (component.pointParent is null)
        {
            return "pointParent must not be null";
        }

        if (points is null || points.Length == 0)
        {
            return "points must not be empty";
        }

        foreach (var point in points)
        {
            if (point is null || point.SceneObject.GetBehaviour<UIStateSerialized>() is null)
            {
                return "points must have UIStateComp component";
            }
        }

        return null;
    }

    public override BarPointsComp GetComponent()
    {
        component.points = points?.KorToEntityArray() ?? [];
        // Agrees with the empty thresholds below: BarUISystem counts 0, sees no change and leaves
        // the markers alone.
        component.nActivePoints = 0;
        component.pointsFillAmounts = [];
        return component;
    }
}
