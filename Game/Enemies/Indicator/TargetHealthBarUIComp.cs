using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Enemies.Indicator;

/// <summary>The interface's bar for the locked target: its name and its health.</summary>
[Serializable]
public struct TargetHealthBarUIComp : IComponent
{
    public Image? bar;
    public TextLabel? enemyNameText;
}
