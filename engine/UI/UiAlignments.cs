using System.Numerics;

namespace EmberWings.Engine;

internal static class UiAlignments
{
    /// <summary>The alignment as fractions of the free space: x 0 left .. 1 right, y 0 bottom .. 1 top.</summary>
    public static Vector2 Fractions(UiAlignment alignment)
    {
        var index = (int)alignment;
        return new Vector2((index % 3) * 0.5f, 1f - ((index / 3) * 0.5f));
    }
}
