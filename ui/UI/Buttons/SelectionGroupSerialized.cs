/*
 * Resolves the authored button objects to entities at binding; an unassigned list becomes an empty
 * group, which SelectionGroupSystem passes over.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class SelectionGroupSerialized : SerializedComponent<SelectionGroupComp>
{
    public SceneObjectEntity?[]? buttons;

    public override SelectionGroupComp GetComponent()
    {
        component.buttons = buttons?.KorToEntityArray() ?? [];
        return component;
    }
}
