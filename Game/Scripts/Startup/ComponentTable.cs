using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;
using Korin.KorinEcsBridgeIntegration.PhysicsIntegration;
using Korin.KorinEcsBridgeIntegration.SerializedComponents;
using Korin.Misc;
using Korin.Tween;
using Korin.UI;

namespace Game;

/// <summary>
/// Every component type of the program, in the order that gives each its id. The order is fixed: the game's
/// own types first, then the interface, ECS, tutorial, input, bridge, misc and tween libraries. A new type
/// goes in at its place in that order, never at the end.
/// </summary>
public static class ComponentTable
{
    public static void Register()
    {
        // The game's own types.
        TypeManager.Register<RigidbodyComp>();
        TypeManager.Register<ParticleComp>();

        // Interface toolkit.
        TypeManager.Register<UIStateComp>();
        TypeManager.Register<UIStateChangedComp>();
        TypeManager.Register<ClickedComp>();
        TypeManager.Register<ToggleChangedComp>();
        TypeManager.Register<ButtonComp>();
        TypeManager.Register<ToggleButtonComp>();
        TypeManager.Register<TextComp>();
        TypeManager.Register<ShowLaterComp>();
        TypeManager.Register<SpawnerButtonComp>();
        TypeManager.Register<PopupComp>();
        TypeManager.Register<PopupAnimationComp>();
        TypeManager.Register<BarComp>();
        TypeManager.Register<BarPointsComp>();
        TypeManager.Register<ImageComp>();
        TypeManager.Register<ImageSpriteSwapperComp>();
        TypeManager.Register<SceneObjectActiveToggleComp>();
        TypeManager.Register<SelectionGroupComp>();
        TypeManager.Register<CurrencyDataComp>();
        TypeManager.Register<CurrencyReferenceComp>();
        TypeManager.Register<CurrencySpawnerComp>();
        TypeManager.Register<CollectibleUIComp>();
        TypeManager.Register<EarnedMoneyUIComp>();
        TypeManager.Register<CollectibleComp>();
        TypeManager.Register<CollectibleCanvasTargetTag>();
        TypeManager.Register<CollectibleTargetTag>();

        // ECS library.
        TypeManager.Register<TagComp>();

        // Tutorial toolkit: none yet.

        // Input.
        TypeManager.Register<JoyStickComp>();

        // Engine bridge.
        TypeManager.Register<SceneObjectEntityComp>();
        TypeManager.Register<TransformComp>();

        // Misc: lifetime components go around the routine component.
        TypeManager.Register<AnimatorComp>();
        TypeManager.Register<RoutineComp>();
        TypeManager.Register<DestroyLaterComp>();
        TypeManager.Register<DestroyOutOfScreenComp>();
        TypeManager.Register<DestroyTogetherComp>();
        TypeManager.Register<DetachAndFollowParentComp>();

        // Tween library.
        TypeManager.Register<TweenComp>();
    }
}
