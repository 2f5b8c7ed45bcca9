using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Korin.UI;

/// <summary>Threshold markers along a bar: each marker is active while the fill has passed its threshold.</summary>
public struct BarPointsComp : IComponent
{
    public Entity[] points;

    /// <summary>How many markers were last made active.</summary>
    public int nActivePoints;

    public float[] pointsFillAmounts;

    /// <summary>The bar's rectangle; markers are placed along its width.</summary>
    public RectTransform pointParent;

    /// <summary>Places the markers at their thresholds along the bar and sets them inactive.</summary>
    public void Init(float[] fillAmounts)
    {
        ArgumentNullException.ThrowIfNull(fillAmounts);
        pointsFillAmounts = fillAmounts;
        var width = pointParent is null ? 0f : pointParent.Size.X;
        var markers = points ?? [];
        var n = Math.Min(fillAmounts.Length, markers.Length);
        for (var j = 0; j < n; j++)
        {
            var marker = markers[j];
            if (!marker.IsAlive())
            {
                continue;
            }

            if (marker.GetTransform().SceneObject.GetBehaviour<RectTransform>() is { } rect)
            {
                rect.SetAnchors(new Vector2(0f, rect.AnchorMin.Y), new Vector2(0f, rect.AnchorMax.Y));
            }

            marker.GetTransform().LocalPosition = new Vector3(fillAmounts[j] * width, 0f, 0f);
            UIState.Deactivate(marker);
        }
    }
}
