namespace EmberWings.Engine;

/// <summary>A behaviour that hears when a pointer that went down on it came up (or was lost); it is looked for on the hit graphic's object, then up its parents.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData pointer);
}
