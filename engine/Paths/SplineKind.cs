namespace EmberWings.Engine;

public enum SplineKind
{
    /// <summary>Passes through every control point; centripetal, so uneven spacing makes no loops or cusps.</summary>
    CatmullRom,

    /// <summary>
    /// Cubic Bezier segments: anchor, two handles, anchor, ... (3n + 1 points open; 3n closed, the last
    /// segment returning to the first anchor). Points past the last whole segment are ignored.
    /// </summary>
    Bezier,
}
