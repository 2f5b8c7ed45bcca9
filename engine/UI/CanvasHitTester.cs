namespace EmberWings.Engine;

/// <summary>
/// Lets a canvas take pointer hits. A canvas without an enabled hit tester is transparent to the pointer, so
/// switching this off stops a whole screen from taking touches while it stays visible.
/// </summary>
[OnePerObject]
public sealed class CanvasHitTester : Behaviour;
