using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Enemies.Death;

/// <summary>A target whose model plays its "Death" state to the end after the target itself is gone; goes with an animator.</summary>
[Serializable]
public struct DestroyWithAnimationComp : IComponent
{
    /// <summary>The part of the model that outlives the entity.</summary>
    public Transform? detachedTransform;
}
