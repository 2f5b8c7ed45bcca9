using System.Numerics;
using EmberWings.Engine;
using Korin.EcsBridge;

namespace Game.Weapons.Projectiles;

/// <summary>The one cast every projectile strikes with.</summary>
public static class ProjectileUtils
{
    // Scratch for one call; per thread, since hosts on other threads cast at the same time.
    [ThreadStatic]
    private static Collider[]? buffer;

    /// <summary>
    /// What a sphere moving from <paramref name="pos"/> along <paramref name="dir"/> strikes. A sphere that already
    /// overlaps something on the layers strikes it at its own position, whatever the direction.
    /// </summary>
    public static SphereCastResult SphereCast(Vector3 pos, Vector3 dir, float radius, float distance, int targetMask)
    {
        var length = dir.Length();
        dir = length > 0.00001f ? dir / length : Vector3.Zero;
        buffer ??= new Collider[32];
        var overlaps = Physics.OverlapSphere(pos, radius, buffer, targetMask);
        if (overlaps > 0)
        {
            var first = buffer[0];
            Array.Clear(buffer, 0, overlaps);
            return new SphereCastResult { hitEntity = first.KorGetEntity(), hitPoint = pos, hasResult = true };
        }

        if (dir != Vector3.Zero && distance > 0f && Physics.SphereCast(pos, radius, dir, out var hit, distance, targetMask) && hit.Collider is { } collider)
        {
            return new SphereCastResult { hitEntity = collider.KorGetEntity(), hitPoint = hit.Point, hasResult = true };
        }

        return new SphereCastResult { hitEntity = Korin.Ecs.Entity.Null, hitPoint = Vector3.Zero, hasResult = false };
    }
}
