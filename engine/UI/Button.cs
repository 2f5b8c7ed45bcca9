namespace EmberWings.Engine;

/// <summary>
/// Calls its listeners when clicked: pressed and released on it without dragging, while it and every panel group
/// above it are interactable. A listener that throws is logged and the others still run. Its target graphic shows
/// whether it is held down or cannot be pressed, by a tint and, on an image, an optional sprite of its own.
/// </summary>
public sealed class Button : Behaviour, IPointerClickHandler
{
    [NonSerialized]
    private List<Action>? listeners;

    private Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>Interactable itself, enabled on an active object, and under no group that switches interaction off.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && PanelGroup.InteractableAt(Transform);

    /// <summary>The graphic that shows the button's look; null means the graphic on the button's own object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            targetGraphic = value;
            value?.ShowLookOf(this);
        }
    }

    /// <summary>The graphic the look is shown on: <see cref="TargetGraphic"/>, else the one on this object.</summary>
    public Graphic? Target => targetGraphic ?? SceneObject.GetBehaviour<Graphic>();

    /// <summary>Multiplies the target's colour while nothing presses the button.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Multiplies the target's colour while a pointer is held down on the button.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Multiplies the target's colour while the button cannot be pressed.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Drawn in place of an image target's sprite while pressed; null keeps the image's own.</summary>
    public Sprite? PressedSprite { get; set; }

    /// <summary>Drawn in place of an image target's sprite while the button cannot be pressed; null keeps the image's own.</summary>
    public Sprite? DisabledSprite { get; set; }

    /// <summary>A pointer went down on the button, is still down, and has not turned the press into a drag.</summary>
    public bool IsPressed => SceneObject.Host is { } host && EventSystem.Of(host).IsPressing(this);

    public ButtonLook Look
    {
        get
        {
            if (!Interactable || !PanelGroup.InteractableAt(Transform))
            {
                return ButtonLook.Disabled;
            }

            return IsPressed ? ButtonLook.Pressed : ButtonLook.Normal;
        }
    }

    /// <summary>The tint of the current look.</summary>
    public Color CurrentTint => Look switch
    {
        ButtonLook.Pressed => PressedColor,
        ButtonLook.Disabled => DisabledColor,
        _ => NormalColor,
    };

    public int ListenerCount => listeners?.Count ?? 0;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        (listeners ??= []).Add(listener);
    }

    public bool RemoveListener(Action listener) => listeners?.Remove(listener) ?? false;

    public void RemoveAllListeners() => listeners?.Clear();

    /// <summary>Clicks the button from code, as a press and release would when it is interactable.</summary>
    public void Click()
    {
        if (!IsInteractable || listeners is null)
        {
            return;
        }

        // A listener may add or remove listeners; those changes count from the next click.
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Click listener of {this}");
            }
        }
    }

    /// <summary>The sprite an image target draws for the current look: the look's own, else <paramref name="own"/>.</summary>
    internal Sprite? SpriteFor(Sprite? own) => Look switch
    {
        ButtonLook.Pressed => PressedSprite ?? own,
        ButtonLook.Disabled => DisabledSprite ?? own,
        _ => own,
    };

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer) => Click();
}
