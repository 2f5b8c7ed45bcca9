namespace EmberWings.Engine;

/// <summary>Children in a row, left to right.</summary>
[OnePerObject]
public sealed class HorizontalLayout : LayoutGroup
{
    protected override int Axis => 0;
}
