namespace EmberWings.Engine;

/// <summary>
/// The ground of a scene as a collider. The height field places itself (its own origin); the object's pose
/// plays no part, and the terrain never moves with a body. Until it has a field it stays out of the world.
/// </summary>
public sealed class TerrainColliderBehaviour : ColliderBehaviour
{
    // An asset: copies of a template share the field with it.
    private HeightField? heightField;

    [NonSerialized]
    private TerrainCollider? core;

    public override TerrainCollider Collider =>
        core ??= Configure(new TerrainCollider(heightField ?? throw new InvalidOperationException($"{this} has no height field yet.")));

    public HeightField? Field
    {
        get => heightField;
        set
        {
            if (ReferenceEquals(heightField, value))
            {
                return;
            }

            heightField = value;
            // The core collider is bound to one field for life, so a new field means a new collider.
            Leave();
            core = null;
            Join();
        }
    }

    private protected override Collider? Core => core;

    private protected override bool HasShape => heightField is not null;
}
