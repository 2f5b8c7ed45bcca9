/*
 * Result of a distance search; entity stays Entity.Null when nothing beat the starting distance.
 */
using Korin.Ecs;

namespace Korin.EcsBridge;

public struct DistanceSearchResult
{
    public Entity entity;
    public float distance;
}
