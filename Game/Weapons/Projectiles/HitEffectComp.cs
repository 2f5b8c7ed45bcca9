using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Weapons.Projectiles;

/// <summary>One floating damage number: its rectangle, its text, and the world point it rises from.</summary>
[Serializable]
public struct HitEffectComp : IComponent
{
    public RectTransform? rectTransform;
    public TextLabel? damageText;
    public Vector3 hitWorldPos;

    /// <summary>Seconds since the number last changed; strikes on its target while it is young add to it.</summary>
    public float age;

    /// <summary>The damage the number shows, summed over the strikes merged into it.</summary>
    public long total;
}
