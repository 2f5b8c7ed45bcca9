using EmberWings.Engine;
using Game.Hangar.Board;
using Korin.Ecs;

namespace Game.Weapons;

/// <summary>An item of the merge board or the plane's mounts: its id, kind and what two of it merge into.</summary>
[Serializable]
public struct MergeItemComp : IComponent
{
    /// <summary>The key of the item table and the value saved in the cell lists, for example "machine_gun_1".</summary>
    public string id;

    public MergeItemType type;

    /// <summary>Empty at the top tier of a chain.</summary>
    public Template? nextItem;

    /// <summary>The cell that holds the item (a <c>MergeCellMono</c> in the hangar); none while mounted on a mission plane.</summary>
    public MergeCellMono? cellMono;

    /// <summary>Parts hidden while the item is mounted on the plane.</summary>
    public SceneObject[] hiddenPartsWhenEquipped;

    /// <summary>Extra yaw of the item in a cell, degrees.</summary>
    public float rotationAroundY;
}
