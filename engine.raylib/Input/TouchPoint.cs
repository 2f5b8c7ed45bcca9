using System.Numerics;

namespace EmberWings.Engine.Raylib;

/// <summary>A touch the platform reported, in engine screen coordinates (y up).</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);
