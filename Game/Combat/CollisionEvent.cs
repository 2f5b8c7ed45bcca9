using System.Numerics;
using Korin.Ecs;

namespace Game.Combat;

/// <summary>A plane's contact as its handler queued it, to be applied in the next game update.</summary>
public struct CollisionEvent
{
    public Entity entity;
    public Vector3 normal;
    public long damage;
    public Vector3 point;
}
