using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Interface.Popups;

/// <summary>The pause button: the menu panel it opens and the dark tint behind it.</summary>
[Serializable]
public struct PauseButtonComp : IComponent
{
    public RectTransform? pauseMenuContainer;
    public Image? tint;
}
