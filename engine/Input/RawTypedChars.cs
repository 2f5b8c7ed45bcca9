using System.Runtime.CompilerServices;

namespace EmberWings.Engine;

/// <summary>Inline storage for the characters typed in one raw frame, so the snapshot is a plain value.</summary>
[InlineArray(RawInputFrame.MaxTypedChars)]
public struct RawTypedChars
{
    private char first;
}
