namespace EmberWings.Engine;

/// <summary>What a collider's core is once placed in the world; the collider's radius is added around it.</summary>
internal enum CoreKind
{
    Point,
    Segment,
    Box,
    Terrain,
}
