using System.Globalization;
using EmberWings.Engine;
using Game.Hangar.PlaneShop;
using Korin.Save;

namespace Game.Save;

/// <summary>
/// The player's progress and settings. The one live object comes from <c>SaveUtils.Load&lt;PlayerData&gt;()</c>
/// and is changed in place; only the auto-save writes it. The field order is the order of the save file.
/// </summary>
[SaveSettings("player_data", 3)]
public sealed class PlayerData : SerializedData<PlayerData>
{
    public const string firstPlaneId = "plane_1";
    public const string firstGunId = "machine_gun_1";
    public const int firstGunCellIdx = 2;

    public bool soundOn = true;
    public bool musicOn = true;
    public bool vibrationOn = true;
    public int lastUnlockedLevel = 1;
    public long currency;
    public string currentPlaneId = firstPlaneId;
    public List<string> ownedPlaneIds = [firstPlaneId];
    public List<CellData> mergeCells = [];
    public List<CellData> equipCells = [new CellData(firstGunId, firstGunCellIdx)];
    public int numberOfItemsPurchased;
    public int dailyRewardNumberOfWatchedRewarded;

    // Far above any id the game gives; a longer text is not an id, and would ride along in every save.
    private const int MaxIdLength = 256;

    /// <summary>
    /// A value the game could never have written (a debt, level 0, a plane no plane has) is outside input: it
    /// is put back to the nearest sound value, the first plane or the new player's value, with one line per
    /// field, and the rest of the record stays as it was.
    /// </summary>
    public override void OnAfterLoad()
    {
        var fresh = new PlayerData();
        if (lastUnlockedLevel < 1)
        {
            Mended(nameof(lastUnlockedLevel), lastUnlockedLevel, fresh.lastUnlockedLevel);
            lastUnlockedLevel = fresh.lastUnlockedLevel;
        }

        if (currency < 0)
        {
            Mended(nameof(currency), currency, fresh.currency);
            currency = fresh.currency;
        }

        if (!IsKnownPlane(currentPlaneId))
        {
            Mended(nameof(currentPlaneId), Shown(currentPlaneId), firstPlaneId);
            currentPlaneId = firstPlaneId;
        }

        if (ownedPlaneIds.RemoveAll(id => id.Length > MaxIdLength) > 0)
        {
            Log.Warning($"[PlayerData] {nameof(ownedPlaneIds)} held ids of more than {MaxIdLength} characters; they are left out");
        }

        MendCells(mergeCells, nameof(mergeCells));
        MendCells(equipCells, nameof(equipCells));
        if (numberOfItemsPurchased < 0)
        {
            Mended(nameof(numberOfItemsPurchased), numberOfItemsPurchased, fresh.numberOfItemsPurchased);
            numberOfItemsPurchased = fresh.numberOfItemsPurchased;
        }

        if (dailyRewardNumberOfWatchedRewarded < 0)
        {
            Mended(nameof(dailyRewardNumberOfWatchedRewarded), dailyRewardNumberOfWatchedRewarded, fresh.dailyRewardNumberOfWatchedRewarded);
            dailyRewardNumberOfWatchedRewarded = fresh.dailyRewardNumberOfWatchedRewarded;
        }
    }

    // Without a plane of that id no mission has a plane, and so no end. The plane list is the game's content;
    // where it is not registered (a bare record), only the id's form can be judged.
    private static bool IsKnownPlane(string id)
    {
        if (id.Length is 0 or > MaxIdLength)
        {
            return false;
        }

        if (!Assets.Contains(ResourceC.PlaneShopManager)
            || Assets.Load<Template>(ResourceC.PlaneShopManager)?.Root.GetBehaviour<PlaneShopManager>()?.planeListScriptable?.planes is not { Length: > 0 } planes)
        {
            return true;
        }

        return Array.Exists(planes, plane => plane is not null && string.Equals(plane.id, id, StringComparison.Ordinal));
    }

    // A cell below 0 has no place on any board, and an id that long names no item; the board would log and
    // drop them anyway at the next visit.
    private static void MendCells(List<CellData> cells, string field)
    {
        if (cells.RemoveAll(cell => cell.cellIdx < 0 || cell.mergeItemId.Length > MaxIdLength) > 0)
        {
            Log.Warning($"[PlayerData] {field} held cells below 0 or with ids of more than {MaxIdLength} characters; they are left out");
        }
    }

    private static void Mended<TValue>(string field, TValue found, TValue used) =>
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"[PlayerData] {field} {found} is out of range; using {used}"));

    private static string Shown(string text) => "\"" + (text.Length > 32 ? text[..32] + "…" : text) + "\"";
}
