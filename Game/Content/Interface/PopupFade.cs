using EmberWings.Engine;

namespace Game.Content.Interface;

/// <summary>
/// Lets the popup clips fade a popup: the animated alpha goes to the panel group on the same object. Once panel
/// groups take the clip hooks themselves this goes, and the clips drive the group directly.
/// </summary>
public sealed class PopupFade : Behaviour, IAnimatableAlpha
{
    public float AnimatedAlpha
    {
        get => SceneObject.GetBehaviour<PanelGroup>()?.Alpha ?? 1f;
        set
        {
            if (SceneObject.GetBehaviour<PanelGroup>() is { } group)
            {
                group.Alpha = value;
            }
        }
    }
}
