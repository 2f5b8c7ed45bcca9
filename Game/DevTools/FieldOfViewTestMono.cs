/*
 * Tests each time gizmos are drawn whether a target lies in a cone that starts at this object and
 * points along its forward axis, then draws that cone in the matching colour. GameMath decides and
 * GameDebug draws; nothing is kept between calls.
 */
using EmberWings.Engine;
using Game.Player.Aim;

namespace Game.DevTools;

/// <summary>Shows the aiming cone in the debug drawing: red while the target is inside it, green while not.</summary>
public sealed class FieldOfViewTestMono : Behaviour
{
    public static readonly Color Inside = new(1f, 0f, 0f, 1f);
    public static readonly Color Outside = new(0f, 1f, 0f, 1f);

    public Transform? target;
    public float fieldOfViewStartRadius = 2f;
    public float fieldOfViewEndRadius = 20f;
    public float fieldOfViewOffset;
    public float fieldOfViewDistance = 60f;

    protected override void OnDrawGizmos()
    {
        if (target is null)
        {
            return;
        }

        var own = Transform;
        var inside = GameMath.IsInsideFieldOfView(own.Position, own.Forward, fieldOfViewOffset, fieldOfViewDistance, fieldOfViewStartRadius, fieldOfViewEndRadius, target.Position);
        // Takes the same offset, distance and radii as the test above; if they differed, the
        // colour would no longer describe the cone on screen.
        GameDebug.DrawFieldOfView(10, own.Position, own.Forward, fieldOfViewOffset, fieldOfViewDistance, fieldOfViewStartRadius, fieldOfViewEndRadius, inside ? Inside : Outside, 0f);
    }
}
