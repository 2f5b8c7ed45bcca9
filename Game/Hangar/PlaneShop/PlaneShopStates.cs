using Game.Save;

namespace Game.Hangar.PlaneShop;

/// <summary>A plane card's state in the unlock chain.</summary>
public enum ShopItemState
{
    Buyable = 0,
    Bought = 1,
    Active = 2,
    Locked = 3,
}

/// <summary>Where each plane stands in the unlock chain: flown, owned, next to buy, or not yet.</summary>
public static class PlaneShopStates
{
    /// <summary>
    /// The state of plane <paramref name="idx"/>: the current plane is active, an owned one bought, the one after
    /// an owned plane buyable, the rest locked. The first plane has no plane before it; when it is not owned it is
    /// buyable, so a record without it can still start the chain.
    /// </summary>
    public static ShopItemState StateOf(PlaneItem?[] planes, int idx, PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(planes);
        ArgumentNullException.ThrowIfNull(data);
        var id = planes[idx]?.id ?? string.Empty;
        if (string.Equals(id, data.currentPlaneId, StringComparison.Ordinal))
        {
            return ShopItemState.Active;
        }

        if (Owns(data, id))
        {
            return ShopItemState.Bought;
        }

        return idx == 0 || Owns(data, planes[idx - 1]?.id) ? ShopItemState.Buyable : ShopItemState.Locked;
    }

    public static bool Owns(PlayerData data, string? planeId)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (string.IsNullOrEmpty(planeId) || data.ownedPlaneIds is null)
        {
            return false;
        }

        foreach (var owned in data.ownedPlaneIds)
        {
            if (string.Equals(owned, planeId, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
