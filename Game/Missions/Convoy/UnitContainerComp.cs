using Korin.Ecs;

namespace Game.Missions.Convoy;

/// <summary>Marks the object holding a convoy's units; its right vector decides which side of the trail each unit drives on.</summary>
[Serializable]
public struct UnitContainerComp : IComponent
{
}
