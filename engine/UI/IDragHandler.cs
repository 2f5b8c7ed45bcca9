namespace EmberWings.Engine;

/// <summary>A behaviour that hears when a pointer being dragged from it moved; it is looked for on the hit graphic's object, then up its parents.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData pointer);
}
