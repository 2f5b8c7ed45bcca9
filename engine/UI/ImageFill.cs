namespace EmberWings.Engine;

/// <summary>How much of an image is drawn for its fill amount.</summary>
public enum ImageFill
{
    /// <summary>The whole image; the fill amount is ignored.</summary>
    None,

    /// <summary>From the left edge rightwards.</summary>
    Horizontal,

    /// <summary>From the bottom edge upwards.</summary>
    Vertical,

    /// <summary>A sector about the centre, clockwise from the top.</summary>
    Radial,
}
