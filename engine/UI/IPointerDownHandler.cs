namespace EmberWings.Engine;

/// <summary>A behaviour that hears when a pointer went down on it; it is looked for on the hit graphic's object, then up its parents.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData pointer);
}
