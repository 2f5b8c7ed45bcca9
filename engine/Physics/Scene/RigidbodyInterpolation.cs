namespace EmberWings.Engine;

/// <summary>How a body is drawn between two physics steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>Drawn where the last step left it: a body stepped at 50 Hz judders at 60 frames a second.</summary>
    None,

    /// <summary>Drawn between its last two step poses by how far time has gone towards the next step.</summary>
    Interpolate,
}
