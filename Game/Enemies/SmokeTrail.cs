using System.Numerics;
using EmberWings.Engine;

namespace Game.Enemies;

/// <summary>A steady trail of dark smoke from its object for as long as it lives; the particles stay where they were left, so a falling wreck draws its path.</summary>
public sealed class SmokeTrail : Behaviour
{
    public float rate = 36f;
    public Color startColor = new(0.22f, 0.2f, 0.2f, 0.85f);
    public Color endColor = new(0.45f, 0.44f, 0.44f, 0f);
    public float size = 1.4f;
    public float lifetime = 1.6f;

    protected override void OnEnabled()
    {
        if (SceneObject.GetBehaviour<ParticleEffect>() is not { } effect)
        {
            return;
        }

        var burst = effect.Burst;
        burst.BurstCount = 4;
        burst.StartColor = startColor;
        burst.EndColor = endColor;
        burst.StartSpeed = 1.2f;
        burst.StartSize = size;
        burst.Lifetime = lifetime;
        burst.Gravity = new Vector3(0f, 2.5f, 0f);
        burst.Blend = ParticleBlend.Smoke;
        burst.EndSizeScale = 2.5f;
        burst.EmissionRate = rate;
        effect.Play();
    }
}
