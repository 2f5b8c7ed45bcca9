namespace EmberWings.Engine;

public enum ScreenMatchMode
{
    /// <summary>Blends between fitting the width and fitting the height in log space, by the match value.</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller of the two ratios: the whole reference area stays visible.</summary>
    Expand,

    /// <summary>The larger of the two ratios: the reference area fills the screen, cropping one way.</summary>
    Shrink,
}
