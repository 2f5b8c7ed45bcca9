using System.Numerics;
using Korin.Ecs;

namespace Korin.EcsBridge;

/// <summary>The distance of an entity from a position, by whatever measure the caller needs.</summary>
public delegate float DistanceFunc(Vector3 position, Entity entity);
