using EmberWings.Engine;

namespace Game.DevTools;

/// <summary>Names the interface object that has the selection, for a developer watching it in the object view.</summary>
public sealed class TestMono : Behaviour
{
    public const string None = "NULL";

    public string selectedObject = None;

    protected override void OnUpdate() => selectedObject = EventSystem.Current.SelectedObject?.Name ?? None;
}
