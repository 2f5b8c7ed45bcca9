/*
 * Makes the per-state sprites and colours authorable through the base class's binding.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class ImageSpriteSwapperSerialized : SerializedComponent<ImageSpriteSwapperComp>
{
}
