using EmberWings.Engine;
using Game.Missions.Common;
using Korin.Ecs;

namespace Game.Interface.Hud;

/// <summary>One row of the objective panel: how many are left of one objective, and a tick once it is met.</summary>
[Serializable]
public struct ObjectiveUIComp : IComponent
{
    public TargetType targetType;

    /// <summary>The ending added to the name while two or more are left (despite its name, at the end).</summary>
    public string pluralPrefix;

    public TextLabel? countText;
    public TextLabel? objectiveNameText;
    public SceneObject? objectiveCompleteTick;
    public Color objectiveDoneColor;
    public Transform? objectiveNameTransform;

    [NonSerialized]
    public bool havePluralPrefix;
}
