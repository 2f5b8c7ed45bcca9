using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Makes an object a body of the physics world: the colliders on it and on its descendants (up to the next
/// body) move with it. A kinematic body goes where its transform is put; a dynamic body is simulated and
/// writes its pose back to the transform after each step, unless game code moved the transform meanwhile,
/// which places the body there.
/// </summary>
[OnePerObject]
public sealed class RigidbodyBehaviour : Behaviour
{
    private bool isKinematic;
    private bool useGravity = true;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    [NonSerialized]
    private Rigidbody? body;

    [NonSerialized]
    private PhysicsScene? scene;

    /// <summary>The body as the physics world knows it.</summary>
    public Rigidbody Body => body ??= new Rigidbody(Transform.Position, Transform.Rotation)
    {
        Owner = owner,
        IsKinematic = isKinematic,
        UseGravity = useGravity,
        Velocity = velocity,
        AngularVelocity = angularVelocity,
    };

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (body is not null)
            {
                body.IsKinematic = value;
            }
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body is not null)
            {
                body.UseGravity = value;
            }
        }
    }

    /// <summary>World velocity in units per second; for a kinematic body, the one its last move amounted to.</summary>
    public Vector3 Velocity
    {
        get => body?.Velocity ?? velocity;
        set
        {
            velocity = value;
            if (body is not null)
            {
                body.Velocity = value;
            }
        }
    }

    /// <summary>World angular velocity in radians per second (axis times rate).</summary>
    public Vector3 AngularVelocity
    {
        get => body?.AngularVelocity ?? angularVelocity;
        set
        {
            angularVelocity = value;
            if (body is not null)
            {
                body.AngularVelocity = value;
            }
        }
    }

    /// <summary>Whether the body is drawn between its step poses; the simulated pose and the transform stay as stepped.</summary>
    public RigidbodyInterpolation Interpolation { get; set; }

    /// <summary>Where the body is drawn this frame: between its last two step poses when interpolated, else where its transform is.</summary>
    public Vector3 InterpolatedPosition => TryInterpolate(out var position, out _) ? position : Transform.Position;

    /// <inheritdoc cref="InterpolatedPosition"/>
    public Quaternion InterpolatedRotation => TryInterpolate(out _, out var rotation) ? rotation : Transform.Rotation;

    /// <summary>True while the body takes part in the physics step.</summary>
    public bool IsInWorld => scene is not null;

    internal int Slot { get; set; } = -1;

    /// <summary>The pose the step last wrote to (or read from) the transform, to tell game moves from its own.</summary>
    internal Vector3 SyncedPosition { get; set; }

    internal Quaternion SyncedRotation { get; set; }

    /// <summary>Whether the next physics sync already lists it.</summary>
    internal bool SyncPending { get; set; }

    /// <summary>The poses the last two steps left; a pose placed by game code starts both afresh.</summary>
    internal Vector3 PreviousStepPosition { get; set; }

    internal Quaternion PreviousStepRotation { get; set; }

    internal Vector3 StepPosition { get; set; }

    internal Quaternion StepRotation { get; set; }

    internal bool HasStepPose { get; set; }

    internal bool PlacedSinceStep { get; set; }

    /// <summary>
    /// The drawn pose, when the body interpolates and its transform is still where the last step left it (moved
    /// since, by game code in the frame, it is drawn where it was put).
    /// </summary>
    internal bool TryInterpolate(out Vector3 position, out Quaternion rotation)
    {
        position = default;
        rotation = Quaternion.Identity;
        if (Interpolation != RigidbodyInterpolation.Interpolate || !HasStepPose || !IsInWorld)
        {
            return false;
        }

        var transform = Transform;
        if (transform.Position != StepPosition || transform.Rotation != StepRotation)
        {
            return false;
        }

        var t = SceneObject.Host!.Clock.FixedStepFraction;
        position = Vector3.Lerp(PreviousStepPosition, StepPosition, t);
        rotation = Quaternion.Slerp(PreviousStepRotation, StepRotation, t);
        return true;
    }

    /// <summary>Adds an acceleration for the next physics step only, whatever the body weighs.</summary>
    public void AddForce(Vector3 acceleration) => Body.AddForce(acceleration);

    protected override void OnEnabled()
    {
        if (scene is null)
        {
            scene = PhysicsScene.Of(SceneObject.Host!);
            scene.Add(this);
        }
    }

    protected override void OnDisabled() => Leave();

    protected override void OnDestroyed() => Leave();

    private void Leave()
    {
        if (scene is not null)
        {
            scene.Remove(this);
            scene = null;
        }
    }
}
