using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its place among its siblings.
/// World values are derived from the parent chain on every read, so they are never stale.
/// </summary>
public sealed class Transform
{
    internal readonly List<Transform> children = [];
    private Transform? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // Colliders and bodies in the physics world on this object and below it. A move of a transform with none
    // under it costs the physics nothing; one with some queues the transform once for the next sync.
    private int physicsCount;
    private RectTransform? rect;
    private bool physicsQueued;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }

    /// <summary>False once the object is destroyed (already while its destroy notifications run).</summary>
    public bool Exists => !SceneObject.destroyed;

    public Transform? Parent => parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public int ChildCount => children.Count;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Touch();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Touch();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set
        {
            localRotation = Rotations.Euler(value);
            Touch();
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => parent is null ? localPosition : parent.TransformPoint(localPosition);
        set
        {
            localPosition = parent is null ? value : parent.InverseTransformPoint(value);
            Touch();
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => parent is null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set
        {
            localRotation = parent is null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
            Touch();
        }
    }

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>World scale as the product of the local scales up the chain (exact while no parent is rotated and scaled unevenly).</summary>
    public Vector3 Scale => parent is null ? localScale : parent.Scale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Maps local points to world points (row vectors: world = local * matrix).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            return parent is null ? local : local * parent.LocalToWorldMatrix;
        }
    }

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Transform GetChild(int index) => children[index];

    /// <summary>The index among the parent's children, or among the scene's root objects for a root.</summary>
    public int SiblingIndex
    {
        get => parent is not null ? parent.children.IndexOf(this) : SceneObject.scene?.roots.IndexOf(SceneObject) ?? 0;
        set => MoveAmongSiblings(value);
    }

    public void SetAsFirstSibling() => MoveAmongSiblings(0);

    public void SetAsLastSibling() => MoveAmongSiblings(int.MaxValue);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// <summary>Rotates a direction from local to world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>
    /// Moves the object under <paramref name="newParent"/> (null: to the scene's root objects) as its last child.
    /// With <paramref name="keepWorldPose"/> the world position, rotation and scale stay as they were; without, the
    /// local values stay and the world pose follows the new parent.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent)
        {
            return;
        }

        CheckNewParent(newParent);
        AddPhysicsCountUpward(parent, -physicsCount);
        AddPhysicsCountUpward(newParent, physicsCount);
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = Scale;

        if (parent is not null)
        {
            parent.children.Remove(this);
        }
        else
        {
            SceneObject.scene?.roots.Remove(SceneObject);
        }

        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
        }
        else
        {
            SceneObject.scene?.roots.Add(SceneObject);
        }

        if (keepWorldPose)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = newParent?.Scale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }

        Touch();
        // A rectangle keeps its anchored values under the new parent (or its place, with the world pose kept):
        // either way the next layout pass lays it out there.
        Rect?.QueueLayout();
        Lifecycle.RefreshActive(SceneObject);
    }

    // Copies are wired up before any step can see them, so no checks or notifications apply here.
    internal void SetParentDuringCopy(Transform newParent)
    {
        parent = newParent;
        newParent.children.Add(this);
        Lifecycle.SetHierarchyFlags(this, newParent.SceneObject.activeInHierarchy);
    }

    internal void CopyLocalPose(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
    }

    /// <summary>The object's rectangle, if it has a live one: layout asks for its parent's at every step.</summary>
    internal RectTransform? Rect => rect is { destroyed: false } live ? live : null;

    /// <summary>The body on this object, while it is in the physics world.</summary>
    internal RigidbodyBehaviour? PhysicsBody { get; set; }

    /// <summary>The colliders on this object that are in the physics world; made on the first one.</summary>
    internal List<ColliderBehaviour>? PhysicsColliders { get; set; }

    internal bool HasPhysicsBelow => physicsCount > 0;

    internal void RectAdded(RectTransform added) => rect = added;

    /// <summary>Counts a collider or body joining (+1) or leaving (-1) the physics world on this object.</summary>
    internal void AddPhysics(int delta) => AddPhysicsCountUpward(this, delta);

    /// <summary>Marks a change of the pose, the parent or the object's layer.</summary>
    internal void Touch()
    {
        if (physicsCount > 0)
        {
            QueueForPhysics();
        }
    }

    /// <summary>Queues this transform for the physics sync before the next query or step, once.</summary>
    internal void QueueForPhysics()
    {
        if (!physicsQueued && SceneObject.scene?.Host is { } host)
        {
            physicsQueued = true;
            host.MovedPhysicsTransforms.Add(this);
        }
    }

    /// <summary>Taken off the queue by the sync.</summary>
    internal void Dequeued() => physicsQueued = false;

    private static void AddPhysicsCountUpward(Transform? from, int delta)
    {
        if (delta == 0)
        {
            return;
        }

        for (var t = from; t is not null; t = t.parent)
        {
            t.physicsCount += delta;
        }
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;

    private void CheckNewParent(Transform? newParent)
    {
        if (SceneObject.destroyed)
        {
            throw new InvalidOperationException($"\"{SceneObject.Name}\" is destroyed.");
        }

        if (SceneObject.template is { } owner && SceneObject == owner.Root)
        {
            throw new InvalidOperationException("A template's root object cannot be moved.");
        }

        if (newParent is null)
        {
            if (SceneObject.template is not null)
            {
                throw new InvalidOperationException("An object of a template stays inside the template.");
            }

            return;
        }

        if (newParent.SceneObject.destroyed)
        {
            throw new InvalidOperationException($"The new parent \"{newParent.SceneObject.Name}\" is destroyed.");
        }

        if (newParent.SceneObject.scene != SceneObject.scene || newParent.SceneObject.template != SceneObject.template)
        {
            throw new InvalidOperationException("Scene objects and template objects cannot be parented to each other.");
        }

        for (var t = newParent; t is not null; t = t.parent)
        {
            if (t == this)
            {
                throw new ArgumentException("An object cannot become a child of itself or of one of its descendants.", nameof(newParent));
            }
        }
    }

    private void MoveAmongSiblings(int index)
    {
        if (parent is not null)
        {
            var list = parent.children;
            list.Remove(this);
            list.Insert(Math.Clamp(index, 0, list.Count), this);
        }
        else if (SceneObject.scene is { } owner)
        {
            var list = owner.roots;
            list.Remove(SceneObject);
            list.Insert(Math.Clamp(index, 0, list.Count), SceneObject);
        }
    }
}
