using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Hangar.Board;

/// <summary>A cell of the merge board or the equipment row; its transform is where a held item stands.</summary>
public sealed class MergeCellMono : Behaviour
{
    /// <summary>The item the cell holds; <see cref="Entity.Null"/> when empty.</summary>
    [NonSerialized]
    public Entity entity = Entity.Null;
}
