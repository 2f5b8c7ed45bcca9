using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Hangar.Map;

/// <summary>A level node: one look per state; the current node also carries its objective card once built.</summary>
public struct StateComp : IComponent
{
    public SceneObject completedObject;

    /// <summary>Its second child is the marker that bounces over the current node.</summary>
    public SceneObject currentObject;

    public SceneObject lockedObject;
    public int levelNo;

    [NonSerialized]
    public bool currentMissionCreated;

    [NonSerialized]
    public LevelEnemyData? levelEnemyData;
}
