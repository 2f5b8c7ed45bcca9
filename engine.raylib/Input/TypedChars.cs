using System.Runtime.CompilerServices;

namespace EmberWings.Engine.Raylib;

/// <summary>Fixed room for the characters typed in one frame, so the snapshot stays a plain value.</summary>
[InlineArray(RawInputFrame.MaxTypedChars)]
public struct TypedChars
{
    private char first;
}
