/*
 * Passes the toolkit's component types to TypeManager, one generic call per type, in a hard-coded
 * sequence that is the fixed order itself, so moving or inserting a line changes it.
 */
using Korin.Ecs;

namespace Korin.UI;

/// <summary>The toolkit's component types in their fixed order, for the program's component table.</summary>
public static class UIComponentTable
{
    public static void Register()
    {
        TypeManager.Register<UIStateComp>();
        // This marker and the next two last until UISystem.OnLateUpdate strips them from their
        // entities.
        TypeManager.Register<UIStateChangedComp>();
        TypeManager.Register<ClickedComp>();
        TypeManager.Register<ToggleChangedComp>();
        TypeManager.Register<ButtonComp>();
        TypeManager.Register<ToggleButtonComp>();
        TypeManager.Register<TextComp>();
        // Removed from its entity by UISystem once its timer has run out.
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
        TypeManager.Register<InfiniteScrollViewComp>();
        // Only points at a PagedScrollViewMono; the snapping runs in that behaviour's own
        // OnUpdate.
        TypeManager.Register<PagedScrollViewComp>();
        TypeManager.Register<PageButtonComp>();
        TypeManager.Register<CurrencyDataComp>();
        TypeManager.Register<CurrencyReferenceComp>();
        TypeManager.Register<CurrencySpawnerComp>();
        TypeManager.Register<CollectibleUIComp>();
        TypeManager.Register<EarnedMoneyUIComp>();
        TypeManager.Register<CollectibleComp>();
        TypeManager.Register<CollectibleCanvasTargetTag>();
        TypeManager.Register<CollectibleTargetTag>();
    }
}
