using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>A text label of an entity.</summary>
public struct TextComp : IComponent
{
    public TextLabel textLabel;

    public readonly string text
    {
        get => textLabel.Text;
        set => textLabel.Text = value;
    }
}
