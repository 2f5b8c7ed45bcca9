namespace Game.Interface.Style;

/// <summary>What a button does, which decides its colour.</summary>
public enum ButtonRole
{
    Action,
    Positive,
    Neutral,
}
