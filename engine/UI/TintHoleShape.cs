namespace EmberWings.Engine;

public enum TintHoleShape
{
    Rectangle,

    /// <summary>An ellipse filling the hole's rectangle: a circle when it is square.</summary>
    Ellipse,
}
