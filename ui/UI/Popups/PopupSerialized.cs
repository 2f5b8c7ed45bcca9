using Korin.EcsBridge;

namespace Korin.UI;

/// <summary>A popup joins the stack when it is bound, through the component's assignment hook.</summary>
public sealed class PopupSerialized : SerializedComponent<PopupComp>
{
    public SceneObjectEntity?[]? closeButtonEntityList;

    public override PopupComp GetComponent()
    {
        component.closeButtonEntityList = closeButtonEntityList?.KorToEntityArray();
        return component;
    }
}
