namespace EmberWings.Engine;

/// <summary>
/// Text drawn in the 3D world at its object's pose (facing along the object's forward axis), such as the numbers
/// rising over the merge board. Game code turns the object to face the camera.
/// </summary>
public sealed class WorldText : Behaviour
{
    private string text = string.Empty;

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    /// <summary>Height of a line in world units, before the object's scale.</summary>
    public float Size { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public UiAlignment Alignment { get; set; } = UiAlignment.MiddleCenter;

    public string FontName { get; set; } = "Default";

    protected override void OnEnabled() => RenderWorld.Of(SceneObject.Host!).WorldTexts.Add(this);

    protected override void OnDisabled() => RenderWorld.Of(SceneObject.Host!).WorldTexts.Remove(this);
}
