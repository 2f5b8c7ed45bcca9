using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Missions.Common;

/// <summary>A result message that holds back the level's outcome until its entity is gone.</summary>
public struct BeforeLevelEndComp : IComponent
{
    /// <summary>The message to show before the outcome is decided.</summary>
    public Template? messageTemplate;

    /// <summary>The message's entity once it was spawned.</summary>
    public Entity messageEntity;

    /// <summary>Set once the message was spawned.</summary>
    public bool spawn;
}
