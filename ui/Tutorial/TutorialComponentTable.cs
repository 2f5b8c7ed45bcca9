using Korin.Ecs;

namespace Korin.Tutorial;

/// <summary>The tutorial toolkit's component types in their fixed order, for the program's component table.</summary>
public static class TutorialComponentTable
{
    public static void Register()
    {
        TypeManager.Register<HighlightUIComp>();
        TypeManager.Register<TutorialHandComp>();
    }
}
