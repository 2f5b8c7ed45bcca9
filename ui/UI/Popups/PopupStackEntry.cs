using EmberWings.Engine;

namespace Korin.UI;

/// <summary>One popup's place on its stack, shared by every copy of its component row.</summary>
internal sealed class PopupStackEntry(PopupStack stack, Canvas? canvas)
{
    public PopupStack Stack { get; } = stack;

    public Canvas? Canvas { get; } = canvas;

    public int Index { get; set; }
}
