namespace EmberWings.Engine;

/// <summary>A behaviour that hears when a pointer went down and came up on it without dragging; it is looked for on the hit graphic's object, then up its parents.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData pointer);
}
