using EmberWings.Engine;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Korin.UI;

/// <summary>Objects hidden at binding and shown once the timer completes; the component then goes.</summary>
public struct ShowLaterComp : IComponent
{
    public Timer timer;
    public SceneObject[] sceneObjects;
}
