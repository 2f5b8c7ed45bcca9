namespace Game.Interface.Popups;

/// <summary>A stretch of the multiplier display and the multiplier it stands for; authored for the display only.</summary>
[Serializable]
public struct MultiplierInterval
{
    public float range;
    public int multiplier;
}
