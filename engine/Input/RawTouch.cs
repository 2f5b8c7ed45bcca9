using System.Numerics;

namespace EmberWings.Engine;

/// <summary>A point the platform reports as touched, without a phase. Pixels, origin bottom-left, y up.</summary>
public readonly record struct RawTouch(int Id, Vector2 Position);
