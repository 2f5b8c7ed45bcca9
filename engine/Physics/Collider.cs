using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// A collision shape placed in the world. The scene adapter copies the owning object's world pose in
/// before each step and keeps the object in <see cref="Owner"/> so a hit leads back to it.
/// </summary>
public abstract class Collider
{
    private Vector3 position;
    private Quaternion rotation = Quaternion.Identity;
    private Vector3 scale = Vector3.One;
    private int layer;
    private Rigidbody? attachedRigidbody;
    private WorldShape shape;
    private bool shapeDirty = true;

    /// <summary>The object this collider belongs to (the scene adapter's object or behaviour).</summary>
    public object? Owner { get; set; }

    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value >= Layers.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0..31.");
            }

            layer = value;
        }
    }

    public bool Enabled { get; set; } = true;

    /// <summary>A trigger reports enter/stay/exit instead of contacts and never pushes anything.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The body that moves this collider, or none for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get => attachedRigidbody;
        set
        {
            if (ReferenceEquals(attachedRigidbody, value))
            {
                return;
            }

            attachedRigidbody?.Detach(this);
            attachedRigidbody = value;
            value?.Attach(this);
        }
    }

    /// <summary>The world this collider was added to, if any.</summary>
    public PhysicsWorld? World { get; internal set; }

    public Vector3 Position => position;

    public Quaternion Rotation => rotation;

    /// <summary>The world scale of the owning object (the lossy scale: no shear).</summary>
    public Vector3 Scale => scale;

    /// <summary>Identity within its world, used to key contact pairs.</summary>
    internal int Id { get; set; }

    /// <summary>Slot in the world's collider list, for O(1) removal.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Slot in the broad phase's tree, or -1 while it is not in the tree proper.</summary>
    internal int TreeItem { get; set; } = -1;

    /// <summary>Slot in the broad phase's list of colliders added since its last build, or -1.</summary>
    internal int LooseSlot { get; set; } = -1;

    /// <summary>Whether the collider waits in its world's list of moved colliders.</summary>
    internal bool MoveQueued { get; set; }

    internal ref readonly WorldShape Shape
    {
        get
        {
            if (shapeDirty)
            {
                BuildShape(ref shape);
                shapeDirty = false;
            }

            return ref shape;
        }
    }

    public void SetPose(Vector3 worldPosition, Quaternion worldRotation, Vector3 worldScale)
    {
        position = worldPosition;
        rotation = ShapeMath.NormalizeOrIdentity(worldRotation);
        scale = worldScale;
        ShapeChanged();
    }

    public void SetPose(Vector3 worldPosition, Quaternion worldRotation) => SetPose(worldPosition, worldRotation, scale);

    internal void MoveRigidly(Vector3 newPosition, Quaternion newRotation)
    {
        position = newPosition;
        rotation = ShapeMath.NormalizeOrIdentity(newRotation);
        ShapeChanged();
    }

    /// <summary>Called by a shape's setters so the world shape is rebuilt and the broad phase refits its box.</summary>
    private protected void ShapeChanged()
    {
        shapeDirty = true;
        World?.ColliderMoved(this);
    }

    internal abstract void BuildShape(ref WorldShape worldShape);

    private protected Vector3 ToWorld(Vector3 localPoint) => position + Vector3.Transform(localPoint * scale, rotation);
}
