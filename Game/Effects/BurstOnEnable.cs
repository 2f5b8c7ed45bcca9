using System.Numerics;
using EmberWings.Engine;

namespace Game.Effects;

/// <summary>
/// Gives its particle effect a look and plays it each time the object comes up; the burst's settings are not
/// copied with templates, so every copy and every pooled reuse sets them here.
/// </summary>
public sealed class BurstOnEnable : Behaviour
{
    public int count = 16;
    public Color startColor = Color.White;
    public Color endColor = Color.White.WithAlpha(0f);
    public float speed = 6f;
    public float size = 0.4f;
    public float lifetime = 0.5f;
    public Vector3 gravity;
    public ParticleBlend blend = ParticleBlend.Fire;

    /// <summary>How much larger a particle ends than it starts: smoke and dust billow out.</summary>
    public float endSizeScale = 1f;

    protected override void OnEnabled()
    {
        if (SceneObject.GetBehaviour<ParticleEffect>() is not { } effect)
        {
            return;
        }

        var burst = effect.Burst;
        burst.BurstCount = count;
        burst.StartColor = startColor;
        burst.EndColor = endColor;
        burst.StartSpeed = speed;
        burst.StartSize = size;
        burst.Lifetime = lifetime;
        burst.Gravity = gravity;
        burst.Blend = blend;
        burst.EndSizeScale = endSizeScale;
        burst.EmissionRate = 0f;
        effect.Play();
        burst.Emitting = false;
    }
}
