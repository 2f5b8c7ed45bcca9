using System.Runtime.CompilerServices;

namespace EmberWings.Engine;

/// <summary>Inline storage for the touch points of one raw frame, so the snapshot is a plain value.</summary>
[InlineArray(RawInputFrame.MaxTouches)]
public struct RawTouchPoints
{
    private RawTouch first;
}
