using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>The sprite, and optionally the colour, an image shows in each interface state (0 active, 1 inactive).</summary>
public struct ImageSpriteSwapperComp : IComponent
{
    public Sprite[] sprites;
    public Color[]? colors;
}
