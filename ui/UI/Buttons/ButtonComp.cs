using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>Button widgets whose clicks become <see cref="ClickedComp"/> events; removing it switches the button entity off.</summary>
public struct ButtonComp : IComponent
{
    public Button[] buttons;
}
