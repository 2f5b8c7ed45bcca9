namespace EmberWings.Engine;

/// <summary>
/// One laid-out line of a text: the characters [Start, End) of the plain text it shows (trailing spaces of a
/// wrapped line left out), its width, and where it starts: X from the rectangle's left edge, Top down from the
/// rectangle's top edge, both in the rectangle's units.
/// </summary>
public readonly record struct TextLine(int Start, int End, float Width, float X, float Top);
