using System.Runtime.CompilerServices;

namespace EmberWings.Engine.Raylib;

/// <summary>One bit per key code below <see cref="InputSnapshot.KeyCodeLimit"/>.</summary>
[InlineArray(InputSnapshot.KeyCodeLimit / 64)]
public struct KeyBits
{
    private ulong first;
}
