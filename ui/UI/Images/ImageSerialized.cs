/*
 * Makes the image component authorable, with the base class's binding unaltered.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class ImageSerialized : SerializedComponent<ImageComp>
{
}
