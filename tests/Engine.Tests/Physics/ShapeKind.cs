/*
 * Selects which collider TestShapes.Make builds; its default arm builds the terrain.
 */
namespace Engine.Tests.Physics;

public enum ShapeKind
{
    Sphere,
    Box,
    Capsule,
    Terrain,
}
