using System.Runtime.CompilerServices;

namespace EmberWings.Engine.Raylib;

/// <summary>Fixed room for the touches of one frame, so the snapshot stays a plain value.</summary>
[InlineArray(InputSnapshot.MaxTouches)]
public struct TouchPoints
{
    private TouchPoint first;
}
