namespace EmberWings.Engine;

/// <summary>A behaviour that hears when a pointer dragged from it came up (or was lost); it is looked for on the hit graphic's object, then up its parents.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData pointer);
}
