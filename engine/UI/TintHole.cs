namespace EmberWings.Engine;

/// <summary>A cut-out of a <see cref="CutoutTint"/>: its rectangle (or the ellipse in it) stays clear and lets the pointer through.</summary>
public sealed class TintHole : Behaviour
{
    public TintHoleShape Shape { get; set; }

    public RectTransform RectTransform => SceneObject.GetBehaviour<RectTransform>() ?? SceneObject.AddBehaviour<RectTransform>();
}
