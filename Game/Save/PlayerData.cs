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
}
