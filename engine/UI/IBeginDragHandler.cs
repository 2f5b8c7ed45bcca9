namespace EmberWings.Engine;

/// <summary>A behaviour that hears when a pointer that went down on it moved past the drag threshold; it is looked for on the hit graphic's object, then up its parents.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData pointer);
}
