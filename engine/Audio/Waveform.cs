namespace EmberWings.Engine;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,

    /// <summary>Random levels held for one period of the tone's frequency: low frequencies rumble, high ones hiss.</summary>
    Noise,
}
