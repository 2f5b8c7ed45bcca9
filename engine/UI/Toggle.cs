namespace EmberWings.Engine;

/// <summary>An on/off switch flipped by a click; its listeners hear the new state.</summary>
public sealed class Toggle : Behaviour, IPointerClickHandler
{
    private bool isOn;

    [NonSerialized]
    private List<Action<bool>>? listeners;

    public bool Interactable { get; set; } = true;

    public bool IsInteractable => Interactable && IsActiveAndEnabled && PanelGroup.InteractableAt(Transform);

    /// <summary>Shown while on, hidden while off (a tick or a knob).</summary>
    public SceneObject? OnIndicator { get; set; }

    /// <summary>Setting a different value tells the listeners.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            Notify();
        }
    }

    /// <summary>Changes the state (and the indicator) without telling the listeners, for loading saved settings.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        OnIndicator?.SetActive(value);
    }

    public void AddListener(Action<bool> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        (listeners ??= []).Add(listener);
    }

    public bool RemoveListener(Action<bool> listener) => listeners?.Remove(listener) ?? false;

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer)
    {
        if (IsInteractable)
        {
            IsOn = !IsOn;
        }
    }

    private void Notify()
    {
        if (listeners is null)
        {
            return;
        }

        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            try
            {
                listeners[i](isOn);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Listener of {this}");
            }
        }
    }
}
