using Korin.Ecs;

namespace Game.Hangar.Tutorial;

/// <summary>The first-merge lesson of the hangar. It teaches nothing yet: the lesson comes with its own guide.</summary>
public sealed class TutorialSystem : SystemBase
{
    public void OnAwake()
    {
    }

    public void OnUpdate()
    {
    }
}
