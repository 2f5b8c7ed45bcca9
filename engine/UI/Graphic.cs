using System.Numerics;

namespace EmberWings.Engine;

/// <summary>Something drawn in a rectangle of a canvas, with a colour; it is what pointer hits land on.</summary>
public abstract class Graphic : Behaviour, IAnimatableAlpha
{
    private Color color = Color.White;

    // The button whose look this graphic shows. Asked for on every draw, so a button added or retargeted later is
    // found without either side having to tell the other; a still interface finds the cached one at once.
    [NonSerialized]
    private Button? lookOwner;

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

    /// <summary>
    /// The colour to draw with: <see cref="Color"/> tinted by the look of the button it shows (pressed, disabled),
    /// with its alpha multiplied by <see cref="InheritedAlpha"/>.
    /// </summary>
    public Color DrawColor
    {
        get
        {
            var tinted = LookOwner() is { } button ? color * button.CurrentTint : color;
            return tinted.WithAlpha(tinted.A * InheritedAlpha);
        }
    }

    internal Button? LookOwner()
    {
        if (lookOwner is { IsActiveAndEnabled: true } cached && ReferenceEquals(cached.Target, this))
        {
            return cached;
        }

        lookOwner = SceneObject.GetBehaviour<Button>() is { IsActiveAndEnabled: true, TargetGraphic: null } own && ReferenceEquals(own.Target, this) ? own : null;
        return lookOwner;
    }

    internal void ShowLookOf(Button button) => lookOwner = button;

    /// <summary>Whether the pointer at this screen point hits the graphic; the canvas's camera is passed in.</summary>
    protected internal virtual bool HitsAt(Vector2 screenPoint, IUiCamera? camera) => RectTransform.ContainsScreenPoint(screenPoint, camera);
}
