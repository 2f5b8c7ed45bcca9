namespace EmberWings.Engine;

/// <summary>Holds a scene's sky, fog and quality settings; the renderer uses those of the latest enabled holder.</summary>
public sealed class SceneRenderSettings : Behaviour
{
    private RenderSettings? settings;

    /// <summary>This holder's settings; assigning a copy of shared settings keeps the original untouched.</summary>
    public RenderSettings Settings
    {
        get => settings ??= new RenderSettings();
        set => settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    protected override void OnEnabled() => RenderWorld.Of(SceneObject.Host!).SettingsHolders.Add(this);

    protected override void OnDisabled() => RenderWorld.Of(SceneObject.Host!).SettingsHolders.Remove(this);
}
