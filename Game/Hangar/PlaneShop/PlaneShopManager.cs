using Korin.Core;

namespace Game.Hangar.PlaneShop;

/// <summary>Where every scene gets plane data: made from its template on first use and kept across scene loads.</summary>
[SceneSingleton(SceneSingletonAttribute.Type.LoadedFromResources, false, ResourceC.PlaneShopManager)]
public sealed class PlaneShopManager : SceneSingleton<PlaneShopManager>
{
    public PlaneListScriptable? planeListScriptable;

    /// <summary>The index of the first plane with that id, or -1.</summary>
    public int GetPlaneItemIdxById(string planeId)
    {
        var planes = planeListScriptable?.planes ?? [];
        for (var i = 0; i < planes.Length; i++)
        {
            if (planes[i] is { } plane && string.Equals(plane.id, planeId, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    public PlaneItem? GetPlaneItemById(string planeId)
    {
        var idx = GetPlaneItemIdxById(planeId);
        return idx < 0 ? null : planeListScriptable!.planes[idx];
    }
}
