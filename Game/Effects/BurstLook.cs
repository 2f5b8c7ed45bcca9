using System.Numerics;
using EmberWings.Engine;

namespace Game.Effects;

/// <summary>
/// How a burst of particles looks: how many, their colour from start to end, speed, size, lifetime and gravity,
/// how their light mixes with the view, and how much they swell as they go (fire and smoke do; sparks keep their size).
/// </summary>
internal readonly record struct BurstLook(int Count, Color Start, Color End, float Speed, float Size, float Lifetime, Vector3 Gravity, ParticleBlend Blend = ParticleBlend.Fire, float EndSizeScale = 2f);
