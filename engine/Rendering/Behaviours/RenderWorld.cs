namespace EmberWings.Engine;

/// <summary>
/// What the renderer of one engine host draws: the enabled renderers, lights and world texts on active objects,
/// in the order they were enabled, and the render settings of the scene. Lists are kept up to date by the
/// behaviours' enable and disable steps, so the renderer never walks the scene graph for them.
/// </summary>
public sealed class RenderWorld
{
    // Any fixed seed: the stream only has to be repeatable and apart from the gameplay source.
    private const int EffectSeed = 0x5EED_F1E5;

    private readonly RenderSettings defaultSettings = new();

    private RenderWorld()
    {
    }

    public static RenderWorld Current => Of(EngineHost.Current);

    public static RenderWorld Of(EngineHost host) => HostFeature.Get(host, static _ => new RenderWorld());

    /// <summary>Where visual effects draw their randomness, so spawning one never shifts the gameplay sequence.</summary>
    public RandomSource EffectRandom { get; } = new(EffectSeed);

    internal List<MeshRenderer> MeshRenderers { get; } = [];

    internal List<TrailRenderer> TrailRenderers { get; } = [];

    internal List<ParticleEffect> ParticleEffects { get; } = [];

    internal List<DirectionalLight> Lights { get; } = [];

    internal List<WorldText> WorldTexts { get; } = [];

    internal List<SceneRenderSettings> SettingsHolders { get; } = [];

    public IReadOnlyList<MeshRenderer> Renderers => MeshRenderers;

    public IReadOnlyList<TrailRenderer> Trails => TrailRenderers;

    public IReadOnlyList<ParticleEffect> Particles => ParticleEffects;

    public IReadOnlyList<WorldText> Texts => WorldTexts;

    /// <summary>The light the scene is lit by: the first enabled one, or none.</summary>
    public DirectionalLight? MainLight => Lights.Count > 0 ? Lights[0] : null;

    /// <summary>Sky, fog and quality of the scene: the latest enabled holder's, else defaults of the host.</summary>
    public RenderSettings Settings => SettingsHolders.Count > 0 ? SettingsHolders[^1].Settings : defaultSettings;
}
