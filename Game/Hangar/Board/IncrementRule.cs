namespace Game.Hangar.Board;

/// <summary>One step of the price table: the next <see cref="nLevel"/> purchases each add <see cref="nIncrement"/>.</summary>
[Serializable]
public struct IncrementRule
{
    public int nLevel;
    public long nIncrement;

    public IncrementRule(int nLevel, long nIncrement)
    {
        this.nLevel = nLevel;
        this.nIncrement = nIncrement;
    }
}
