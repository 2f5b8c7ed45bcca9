using EmberWings.Engine;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Missions.Common;

/// <summary>A mission's time limit and its countdown display.</summary>
[Serializable]
public struct LevelTimerComp : IComponent
{
    /// <summary>The time limit; its duration is authored.</summary>
    public Timer timer;

    /// <summary>The period of the pulse in the last ten seconds.</summary>
    public Timer animationTimer;

    public TextLabel? timerText;

    /// <summary>Scaled by the pulse.</summary>
    public RectTransform? timerContainer;
}
