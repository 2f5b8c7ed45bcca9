namespace EmberWings.Engine;

/// <summary>Children in a column, top to bottom.</summary>
[OnePerObject]
public sealed class VerticalLayout : LayoutGroup
{
    protected override int Axis => 1;
}
