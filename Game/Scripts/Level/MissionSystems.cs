using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;
using Korin.Misc;
using Korin.Tween;
using Korin.UI;

namespace Game;

/// <summary>
/// The mission's systems in their hand-written orders. The order is the game loop: within a frame input and
/// movement come first, then aiming, mission logic, firing, damage and deaths, then camera and markers, and
/// last the level-end test and the timer. Systems not written yet are left out; the others keep their order.
/// </summary>
public sealed class MissionSystems(SystemManager sm) : ILevelSteps
{
    public void StartUp()
    {
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(sm.world);
        sm.Get<RemoteConfigSystem>().OnStart();
    }

    public void SecondStartUp()
    {
    }

    public void BeforeStateBranch()
    {
    }

    public void LevelCompleted()
    {
    }

    public void LevelFailed()
    {
    }

    public void GameUpdate()
    {
        sm.Get<JoystickSystem>().OnUpdate();
        sm.Get<LevelEndDetectionSystem>().OnUpdate();
        sm.Get<LevelTimerSystem>().OnUpdate();
    }

    public void AfterStateBranch()
    {
        sm.Get<ParentSystem>().OnUpdate();
        sm.Get<RoutineSystem>().OnUpdate();
        sm.Get<TweenSystem>().OnUpdate();
        sm.Get<DestroySystem>().OnLateUpdate();

        // The toolkit's step runs the currency labels itself, so they are not called a second time here.
        sm.Get<UISystem>().OnUpdate();
    }

    public void EndedCamera()
    {
    }

    public void GameFixedUpdate()
    {
    }

    public void Late() => sm.Get<UISystem>().OnLateUpdate();
}
