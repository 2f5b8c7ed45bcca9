using System.Numerics;

namespace EmberWings.Engine;

/// <summary>Something drawn in a rectangle of a canvas, with a colour; it is what pointer hits land on.</summary>
public abstract class Graphic : Behaviour, IAnimatableAlpha
{
    private Color color = Color.White;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    // An alpha clip on a lone graphic fades its own colour; a panel group on the same object takes the clip instead.
    float IAnimatableAlpha.AnimatedAlpha
    {
        get => color.A;
        set => color = color.WithAlpha(float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether the pointer can hit this graphic; decoration over buttons switches it off.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => SceneObject.GetBehaviour<RectTransform>() ?? SceneObject.AddBehaviour<RectTransform>();

    public Canvas? Canvas => SceneObject.GetBehaviourInParents<Canvas>();

    /// <summary>The product of the alphas of the enabled panel groups on this object and above it.</summary>
    public float InheritedAlpha => PanelGroup.AlphaAt(Transform);

    /// <summary>The colour to draw with: <see cref="Color"/> with its alpha multiplied by <see cref="InheritedAlpha"/>.</summary>
    public Color DrawColor => color.WithAlpha(color.A * InheritedAlpha);

    /// <summary>Whether the pointer at this screen point hits the graphic; the canvas's camera is passed in.</summary>
    protected internal virtual bool HitsAt(Vector2 screenPoint, IUiCamera? camera) => RectTransform.ContainsScreenPoint(screenPoint, camera);
}
