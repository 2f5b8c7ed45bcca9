/*
 * Sets key states in an input snapshot and scans the code range, so that a key leaking into
 * another code would show.
 */
using EmberWings.Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class InputSnapshotTests
{
    [Fact]
    public void KeysAreKeptApartAcrossTheWholeCodeRange()
    {
        var input = default(InputSnapshot);
        input.SetKey(32, down: true, pressed: true);
        input.SetKey(63, down: true, pressed: false);
        input.SetKey(64, down: false, pressed: true);
        input.SetKey(348, down: true, pressed: false);
        // Must vanish without an error, and must not wrap round to a lower code that the scan
        // would find.
        input.SetKey(9999, down: true, pressed: true);
        // Takes back the earlier down state of 63, which is why only 32 and 348 remain.
        input.SetKey(63, down: false, pressed: false);

        var down = Enumerable.Range(0, InputSnapshot.KeyCodeLimit + 10).Where(input.IsKeyDown);
        var pressed = Enumerable.Range(0, InputSnapshot.KeyCodeLimit + 10).Where(input.WasKeyPressed);
        Assert.Equal([32, 348], down);
        Assert.Equal([32, 64], pressed);
        Assert.False(input.IsKeyDown(-1));
    }
}
