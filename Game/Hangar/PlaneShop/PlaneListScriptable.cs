namespace Game.Hangar.PlaneShop;

/// <summary>The game's planes in unlock order; the first one is owned from the start.</summary>
public sealed class PlaneListScriptable
{
    public PlaneItem[] planes = [];
}
