/*
 * Runs one tick in a fixed order: bodies move, the broad phase catches up, then each enabled
 * collider that has a body queries the tree and sends its neighbours to TryPair. TryPair filters
 * and measures a pair, pushes overlapping solids apart and hands the result to Record, which
 * stamps the pair's entry with the current tick. The closing sweep ends the pairs whose stamp was
 * not renewed. The pairs dictionary carries over between ticks, while the event list starts empty
 * each time.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace EmberWings.Engine;

/// <summary>
/// The fixed step: move the bodies, find the touching pairs, push dynamic bodies out of what they hit, and
/// list what began, continued and ended. A pair needs at least one body; two static colliders never pair.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Dictionary<ulong, PairState> pairs = [];
    private PhysicsEvent[] events = new PhysicsEvent[64];
    private int eventCount;
    /// <summary>
    /// Tick number compared only for equality, so its size and sign do not matter.
    /// </summary>
    private int stepStamp;

    /// <summary>The notifications of the last step, valid until the next one.</summary>
    public ReadOnlySpan<PhysicsEvent> Events => events.AsSpan(0, eventCount);

    public void Step(float deltaTime)
    {
        // The negated comparison also rejects NaN, for which every ordering test is false;
        // IsFinite catches positive infinity.
        if (!(deltaTime >= 0f) || !float.IsFinite(deltaTime))
        {
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "A physics step needs a finite, non-negative time.");
        }

        eventCount = 0;
        stepStamp++;
        foreach (var body in bodies)
        {
            // With zero time nothing moves and pending forces are kept, which also spares
            // DeriveKinematicVelocity a division by zero. Pairs are still searched and overlaps
            // resolved.
            if (deltaTime <= 0f)
            {
                continue;
            }

            if (body.IsKinematic)
            {
                body.DeriveKinematicVelocity(deltaTime);
                body.ClearForces();
            }
            else
            {
                body.Integrate(Gravity, deltaTime);
            }
        }

        EnsureBroadPhase(inStep: true);
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.AttachedRigidbody is null || !collider.Enabled)
            {
                continue;
            }

            // Widened by ContactOffset, because a neighbour separated by a small gap can still
            // count as a contact in TryPair.
            var count = tree.Overlap(collider.Shape.Bounds().Expanded(ContactOffset), ref candidates);
            for (var c = 0; c < count; c++)
            {
                TryPair(collider, candidates[c]);
            }

            // Terrains are not in the tree, so each one is tested directly.
            foreach (var terrain in terrains)
            {
                TryPair(collider, terrain);
            }
        }

        foreach (var (key, pair) in pairs)
        {
            // An old stamp means the pair was not recorded this tick: the colliders parted, or one
            // was removed or disabled. The stored colliders and last contact supply the end event.
            if (pair.Stamp != stepStamp)
            {
                Emit(pair.IsTrigger ? PhysicsEventKind.TriggerExit : PhysicsEventKind.ContactEnd, pair.A, pair.B, pair.Contact);
                // Removing the current entry does not disturb the enumeration.
                pairs.Remove(key);
            }
        }
    }

    private void TryPair(Collider self, Collider other)
    {
        var selfBody = self.AttachedRigidbody!;
        var otherBody = other is TerrainCollider ? null : other.AttachedRigidbody;
        if (ReferenceEquals(self, other) || !other.Enabled || ReferenceEquals(selfBody, otherBody))
        {
            return;
        }

        // Two body colliders find each other twice; the lower id speaks for the pair, and is its A.
        if (otherBody is not null && other.Id < self.Id)
        {
            // A collider without a body never searches, so its pair passes whatever the ids are;
            // otherwise nobody would report it.
            return;
        }

        if (!CollisionMatrix.Collides(self.Layer, other.Layer))
        {
            return;
        }

        Vector3 normal;
        float separation;
        Vector3 point;
        if (other is TerrainCollider terrain)
        {
            if (!ShapeMath.CollideTerrain(self.Shape, terrain.Field, out normal, out separation, out point))
            {
                return;
            }
        }
        else
        {
            ShapeMath.Collide(self.Shape, other.Shape, out normal, out separation, out point);
        }

        var isTrigger = self.IsTrigger || other.IsTrigger;
        // Separation is negative when shapes overlap. At a gap of 0.005 a solid pair is recorded
        // as a contact but not pushed, while a trigger pair is dropped.
        if (separation > (isTrigger ? 0f : ContactOffset))
        {
            return;
        }

        // Read before Resolve changes the velocities, so the event carries the speed at impact.
        var relativeVelocity = selfBody.Velocity - (otherBody?.Velocity ?? Vector3.Zero);
        if (!isTrigger && separation < 0f)
        {
            Resolve(selfBody, otherBody, normal, -separation);
        }

        Record(self, other, isTrigger, new ContactPoint(point, normal, relativeVelocity, separation));
    }

    /// <summary>Pushes the dynamic side of a pair out along the normal; kinematic and static sides do not give way.</summary>
    private static void Resolve(Rigidbody a, Rigidbody? b, Vector3 normal, float depth)
    {
        var aMoves = !a.IsKinematic;
        var bMoves = b is not null && !b.IsKinematic;
        if (aMoves && !bMoves)
        {
            a.Translate(normal * depth);
            a.Velocity = StopInward(a.Velocity, b?.Velocity ?? Vector3.Zero, normal);
        }
        else if (bMoves && !aMoves)
        {
            b!.Translate(-normal * depth);
            b.Velocity = StopInward(b.Velocity, a.Velocity, -normal);
        }
    }

    /// <summary>Removes the velocity into the surface and lets the same impulse brake the sliding.</summary>
    private static Vector3 StopInward(Vector3 velocity, Vector3 surfaceVelocity, Vector3 outward)
    {
        // Example: velocity (3, -5, 0) on a resting floor with outward (0, 1, 0) gives inward -5,
        // slide 3 and brake 0.4 * 5 = 2, leaving (1, 0, 0).
        var relative = velocity - surfaceVelocity;
        var inward = Vector3.Dot(relative, outward);
        if (inward >= 0f)
        {
            return velocity;
        }

        relative -= outward * inward;
        var slide = relative.Length();
        var brake = Friction * -inward;
        // Inward is negative here, so brake is positive and a slide of zero takes the first
        // branch, never the division.
        relative = slide <= brake ? Vector3.Zero : relative * ((slide - brake) / slide);
        return relative + surfaceVelocity;
    }

    private void Record(Collider a, Collider b, bool isTrigger, ContactPoint contact)
    {
        // A's id fills the high half and B's the low half, so ids 3 and 7 give 0x0000000300000007;
        // swapping them would make another key.
        var key = ((ulong)(uint)a.Id << 32) | (uint)b.Id;
        // This reference points into the dictionary's own storage, so nothing may be added to or
        // removed from pairs until the last use of it. Emit touches only the event array.
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out var existed);
        // If the trigger flag changed while touching, the old kind is ended first and the pair
        // then starts afresh as the new kind.
        if (existed && pair.IsTrigger != isTrigger)
        {
            Emit(pair.IsTrigger ? PhysicsEventKind.TriggerExit : PhysicsEventKind.ContactEnd, pair.A, pair.B, pair.Contact);
            existed = false;
        }

        var kind = isTrigger
            ? existed ? PhysicsEventKind.TriggerStay : PhysicsEventKind.TriggerEnter
            : existed ? PhysicsEventKind.ContactStay : PhysicsEventKind.ContactBegin;
        // Replacing the entry renews its stamp, which keeps the sweep in Step from ending the
        // pair.
        pair = new PairState(a, b, isTrigger, stepStamp, contact);
        Emit(kind, a, b, contact);
    }

    private void Emit(PhysicsEventKind kind, Collider a, Collider b, ContactPoint contact)
    {
        if (eventCount == events.Length)
        {
            Array.Resize(ref events, events.Length * 2);
        }

        events[eventCount++] = new PhysicsEvent(kind, a, b, contact);
    }

    private readonly record struct PairState(Collider A, Collider B, bool IsTrigger, int Stamp, ContactPoint Contact);
}
