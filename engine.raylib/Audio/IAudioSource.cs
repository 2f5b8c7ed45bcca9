namespace EmberWings.Engine.Raylib;

/// <summary>Renders the game's sound: mono float PCM at <see cref="AudioDevice.SampleRate"/>, one sample per slot.</summary>
public interface IAudioSource
{
    /// <summary>Fills the whole buffer (silence included); called on the main thread between frames.</summary>
    void Render(Span<float> buffer);
}
