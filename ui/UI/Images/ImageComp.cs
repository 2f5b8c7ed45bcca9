/*
 * Holds the image widget whose sprite and colour ImageSystem sets.
 */
using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.UI;

public struct ImageComp : IComponent
{
    public Image image;
}
