using Raylib_cs;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// The audio device and one streamed mono channel fed from an <see cref="IAudioSource"/>. Without a device the
/// game runs on silently. The stream is refilled from the main loop rather than the device's own thread, so
/// the source never needs to be thread-safe.
/// </summary>
public sealed class AudioDevice : IDisposable
{
    public const int SampleRate = 44100;

    // About 46 ms per buffer: refilled once a frame at 30 fps and above without gaps, short enough to feel immediate.
    private const int BufferFrames = 2048;

    private readonly float[] buffer = new float[BufferFrames];
    private AudioStream stream;
    private IAudioSource? source;

    internal AudioDevice()
    {
        RL.InitAudioDevice();
        IsAvailable = RL.IsAudioDeviceReady();
        if (!IsAvailable)
        {
            Log.Warning("[Audio] no audio device; running silently");
            return;
        }

        RL.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = RL.LoadAudioStream(SampleRate, 32, 1);
        RL.PlayAudioStream(stream);
    }

    public bool IsAvailable { get; }

    /// <summary>What the stream plays from now on; null plays silence.</summary>
    public void SetSource(IAudioSource? audioSource) => source = audioSource;

    /// <summary>Tops up the stream; called once per frame by the host.</summary>
    internal unsafe void Pump()
    {
        if (!IsAvailable)
        {
            return;
        }

        // The stream double-buffers: at most two halves can be free at once.
        for (var i = 0; i < 2 && RL.IsAudioStreamProcessed(stream); i++)
        {
            if (source is null)
            {
                Array.Clear(buffer);
            }
            else
            {
                source.Render(buffer);
            }

            fixed (float* samples = buffer)
            {
                RL.UpdateAudioStream(stream, samples, BufferFrames);
            }
        }
    }

    public void Dispose()
    {
        if (IsAvailable)
        {
            RL.UnloadAudioStream(stream);
            RL.CloseAudioDevice();
        }
    }
}
