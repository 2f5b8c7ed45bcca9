namespace Game.Weapons;

/// <summary>The kinds of merge item; the values are saved in templates.</summary>
public enum MergeItemType
{
    AutoCannon = 0,
    Engine = 1,
    MachineGun = 2,
    RocketLauncher = 3,
    Shield = 4,
}
