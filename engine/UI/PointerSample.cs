using System.Numerics;

namespace EmberWings.Engine;

/// <summary>One pointer (finger or mouse) as the input state saw it this frame; position in pixels, origin bottom-left.</summary>
public readonly record struct PointerSample(int PointerId, Vector2 Position, PointerPhase Phase);
