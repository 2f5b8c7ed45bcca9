namespace EmberWings.Engine;

/// <summary>
/// One notification of a step about a pair of colliders; it concerns the objects of both (and of their
/// bodies). A is always a collider with a body. End and exit events carry the pair's last contact.
/// </summary>
public readonly struct PhysicsEvent
{
    public PhysicsEvent(PhysicsEventKind kind, Collider a, Collider b, ContactPoint contact)
    {
        Kind = kind;
        A = a;
        B = b;
        Contact = contact;
    }

    public PhysicsEventKind Kind { get; }

    public Collider A { get; }

    public Collider B { get; }

    public ContactPoint Contact { get; }

    public bool IsTrigger => Kind >= PhysicsEventKind.TriggerEnter;

    /// <summary>The collider of the pair that is not <paramref name="self"/>.</summary>
    public Collider Other(Collider self) => ReferenceEquals(self, A) ? B : A;
}
