namespace EmberWings.Engine;

/// <summary>
/// Clips what lies below this object to its rectangle, for drawing and for pointer hits alike: a button scrolled
/// out of a list's view can be neither seen nor pressed.
/// </summary>
[OnePerObject]
public sealed class Mask : Behaviour
{
    public RectTransform RectTransform => SceneObject.GetBehaviour<RectTransform>() ?? SceneObject.AddBehaviour<RectTransform>();
}
