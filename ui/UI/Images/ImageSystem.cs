using Korin.Ecs;

namespace Korin.UI;

/// <summary>Shows the sprite (and colour, when the entity has colours) of each image's new interface state.</summary>
public sealed class ImageSystem : SystemBase
{
    private static readonly Filter.Iterator<UIStateChangedComp, UIStateComp, ImageSpriteSwapperComp, ImageComp> swap = Swap;

    public void HandleUIStateChanges() => Q().For(swap);

    private static void Swap(ref UIStateChangedComp changed, ref UIStateComp ui, ref ImageSpriteSwapperComp swapper, ref ImageComp image)
    {
        // A state without an entry keeps what the image shows.
        var state = ui.state;
        if (image.image is not { } widget)
        {
            return;
        }

        if (swapper.sprites is { } sprites && (uint)state < (uint)sprites.Length)
        {
            widget.Sprite = sprites[state];
        }

        if (swapper.colors is { Length: > 0 } colors && (uint)state < (uint)colors.Length)
        {
            widget.Color = colors[state];
        }
    }
}
