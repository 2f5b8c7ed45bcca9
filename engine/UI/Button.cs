namespace EmberWings.Engine;

/// <summary>
/// Calls its listeners when clicked: pressed and released on it without dragging, while it and every panel group
/// above it are interactable. A listener that throws is logged and the others still run.
/// </summary>
public sealed class Button : Behaviour, IPointerClickHandler
{
    [NonSerialized]
    private List<Action>? listeners;

    public bool Interactable { get; set; } = true;

    /// <summary>Interactable itself, enabled on an active object, and under no group that switches interaction off.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && PanelGroup.InteractableAt(Transform);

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

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer) => Click();
}
