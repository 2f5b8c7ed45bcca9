using Korin.Ecs;

namespace Game.Enemies.Indicator;

/// <summary>The name the locked-target bar shows.</summary>
[Serializable]
public struct HealthBarNameComp : IComponent
{
    public string name;
}
