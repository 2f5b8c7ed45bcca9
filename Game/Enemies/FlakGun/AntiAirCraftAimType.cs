namespace Game.Enemies.FlakGun;

public enum AntiAirCraftAimType
{
    /// <summary>Straight at the target.</summary>
    Default = 0,

    /// <summary>At the intercept point, the muzzles spread a unit wide across the gun.</summary>
    Predictive = 1,
}
