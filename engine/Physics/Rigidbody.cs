using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// A body that moves its colliders. Dynamic bodies are integrated by the step (gravity, accelerations,
/// velocity, spin) and pushed out of what they hit; kinematic bodies go where their pose is set and their
/// velocity is derived from how far that moved between steps. Mass plays no part.
/// </summary>
public sealed class Rigidbody
{
    private readonly List<Collider> colliders = [];
    private Vector3 position;
    private Quaternion rotation = Quaternion.Identity;
    private Vector3 velocity;
    private Vector3 derivedVelocity;
    private Vector3 positionAtLastStep;
    private Vector3 pendingAcceleration;
    private bool isKinematic;

    public Rigidbody(Vector3 position, Quaternion rotation)
    {
        this.position = position;
        this.rotation = ShapeMath.NormalizeOrIdentity(rotation);
        positionAtLastStep = position;
    }

    public Rigidbody()
        : this(Vector3.Zero, Quaternion.Identity)
    {
    }

    /// <summary>The object this body belongs to (the scene adapter's object or behaviour).</summary>
    public object? Owner { get; set; }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (value && !isKinematic)
            {
                // Start deriving from here, so the switch itself does not read as a jump.
                positionAtLastStep = position;
                derivedVelocity = Vector3.Zero;
            }
            else if (!value && isKinematic)
            {
                // A body let go (a shot-down plane) flies on at the speed it was being moved with.
                velocity = derivedVelocity;
            }

            isKinematic = value;
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>World velocity in units per second; for a kinematic body, the one derived from its last move.</summary>
    public Vector3 Velocity
    {
        get => isKinematic ? derivedVelocity : velocity;
        set => velocity = value;
    }

    /// <summary>World angular velocity in radians per second (axis times rate).</summary>
    public Vector3 AngularVelocity { get; set; }

    public Vector3 Position => position;

    public Quaternion Rotation => rotation;

    public PhysicsWorld? World { get; internal set; }

    public IReadOnlyList<Collider> Colliders => colliders;

    internal int Slot { get; set; } = -1;

    /// <summary>Places the body; attached colliders follow rigidly.</summary>
    public void SetPose(Vector3 worldPosition, Quaternion worldRotation) => MoveTo(worldPosition, ShapeMath.NormalizeOrIdentity(worldRotation));

    /// <summary>Adds an acceleration for the next step only (mass-independent, like gravity).</summary>
    public void AddForce(Vector3 acceleration) => pendingAcceleration += acceleration;

    internal void Attach(Collider collider) => colliders.Add(collider);

    internal void Detach(Collider collider) => colliders.Remove(collider);

    internal void DeriveKinematicVelocity(float deltaTime)
    {
        derivedVelocity = (position - positionAtLastStep) / deltaTime;
        positionAtLastStep = position;
    }

    internal void Integrate(Vector3 gravity, float deltaTime)
    {
        var acceleration = pendingAcceleration + (UseGravity ? gravity : Vector3.Zero);
        pendingAcceleration = Vector3.Zero;
        velocity += acceleration * deltaTime;

        var newRotation = rotation;
        var spin = AngularVelocity;
        var rate = spin.Length();
        if (rate > 1e-9f)
        {
            var turn = Quaternion.CreateFromAxisAngle(spin / rate, rate * deltaTime);
            newRotation = Quaternion.Normalize(turn * rotation);
        }

        MoveTo(position + (velocity * deltaTime), newRotation);
    }

    internal void Translate(Vector3 offset) => MoveTo(position + offset, rotation);

    internal void ClearForces() => pendingAcceleration = Vector3.Zero;

    private void MoveTo(Vector3 newPosition, Quaternion newRotation)
    {
        var turn = newRotation * Quaternion.Conjugate(rotation);
        foreach (var collider in colliders)
        {
            var offset = Vector3.Transform(collider.Position - position, turn);
            collider.MoveRigidly(newPosition + offset, turn * collider.Rotation);
        }

        position = newPosition;
        rotation = newRotation;
    }
}
