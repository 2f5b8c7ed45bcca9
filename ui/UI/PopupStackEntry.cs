using EmberWings.Engine;

namespace Korin.UI;

/// <summary>One popup's place on the stack, shared by every copy of its component row.</summary>
internal sealed class PopupStackEntry(Canvas? canvas)
{
    public Canvas? Canvas { get; } = canvas;

    public int Index { get; set; }
}
