namespace EmberWings.Engine;

/// <summary>
/// The ground, as the height field the terrain mesh is built from. The field's own origin places it; the
/// pose is ignored, and the terrain is always static even when a body is attached.
/// </summary>
public sealed class TerrainCollider : Collider
{
    public TerrainCollider(HeightField field)
    {
        ArgumentNullException.ThrowIfNull(field);
        Field = field;
    }

    public HeightField Field { get; }

    internal override void BuildShape(ref WorldShape worldShape)
    {
        worldShape = new WorldShape { Kind = CoreKind.Terrain, Terrain = Field, Rotation = System.Numerics.Quaternion.Identity };
    }
}
