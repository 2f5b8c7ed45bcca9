using Korin.EcsBridge;

namespace Game.Weapons;

/// <summary>Every plane starts with all its mounts empty; the equip step fills them.</summary>
public sealed class WeaponContainerSerialized : SerializedComponent<WeaponContainerComp>
{
    public override WeaponContainerComp GetComponent()
    {
        var positions = component.weaponPositions ?? [];
        var weapons = new Korin.Ecs.Entity[positions.Length];
        Array.Fill(weapons, Korin.Ecs.Entity.Null);
        return new WeaponContainerComp { weaponPositions = positions, weapons = weapons };
    }
}
