namespace EmberWings.Engine;

public enum Interpolation
{
    /// <summary>Straight between keys; rotations take the shorter arc.</summary>
    Linear,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
