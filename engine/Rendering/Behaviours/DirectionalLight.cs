/*
 * Adds itself to its host's RenderWorld while enabled; the first light in that list is the main
 * one, so a later light takes over only once those before it are disabled.
 */
using System.Numerics;

namespace EmberWings.Engine;

/// <summary>The sun: light travelling along its object's forward axis.</summary>
public sealed class DirectionalLight : Behaviour
{
    private float intensity = 1f;

    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Never negative.</summary>
    public float Intensity
    {
        get => intensity;
        // NaN and either infinity become 1, not 0; finite negatives clamp, so -2 gives 0.
        set => intensity = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    public LightShadows Shadows { get; set; } = LightShadows.Hard;

    public Vector3 Direction => Transform.Forward;

    protected override void OnEnabled() => RenderWorld.Of(SceneObject.Host!).Lights.Add(this);

    protected override void OnDisabled() => RenderWorld.Of(SceneObject.Host!).Lights.Remove(this);
}
