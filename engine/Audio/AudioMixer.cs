namespace EmberWings.Engine;

/// <summary>
/// All sound output: a set of voices mixed into one mono stream, one global pause, and the master sound switch.
/// Headless nothing is heard, but every play is recorded in <see cref="PlayLog"/>; the window backend calls
/// <see cref="Mix"/> from the frame loop to feed the device.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioVoice> voices = [];
    private readonly List<AudioPlayEvent> playLog = [];
    private long samplesMixed;

    public AudioMixer(int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
    }

    /// <summary>Samples per second of the mixed output.</summary>
    public int SampleRate { get; }

    /// <summary>While paused every voice holds its place and the output is silent, including voices started meanwhile.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>
    /// The master switch: off silences the output while voices keep running, so turning it back on resumes each
    /// sound where it would be by now.
    /// </summary>
    public bool SoundOn { get; set; } = true;

    /// <summary>Whether plays are added to <see cref="PlayLog"/>; a long-running windowed game turns this off.</summary>
    public bool RecordPlays { get; set; } = true;

    public IReadOnlyList<AudioPlayEvent> PlayLog => playLog;

    /// <summary>Seconds of output mixed so far, the clock of <see cref="AudioPlayEvent.Time"/>.</summary>
    public double OutputTime => (double)samplesMixed / SampleRate;

    public int VoiceCount => voices.Count;

    /// <summary>A new voice, kept until <see cref="Release"/>.</summary>
    public AudioVoice CreateVoice()
    {
        var voice = new AudioVoice(this);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Stops a voice and drops it from the mix; releasing twice is harmless.</summary>
    public void Release(AudioVoice voice)
    {
        ArgumentNullException.ThrowIfNull(voice);
        if (voice.Mixer != this || voice.IsReleased)
        {
            return;
        }

        voice.Stop();
        voice.IsReleased = true;
        voices.Remove(voice);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void StopAll()
    {
        foreach (var voice in voices)
        {
            voice.Stop();
        }
    }

    public void ClearPlayLog() => playLog.Clear();

    /// <summary>Fills <paramref name="buffer"/> with the next samples of output, clipped to [-1, 1]. Allocates nothing.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        if (!IsPaused)
        {
            var gain = SoundOn ? 1f : 0f;
            for (var v = 0; v < voices.Count; v++)
            {
                var voice = voices[v];
                if (voice.IsPlaying)
                {
                    voice.Render(buffer, SampleRate, gain);
                }
            }

            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] = System.Math.Clamp(buffer[i], -1f, 1f);
            }
        }

        samplesMixed += buffer.Length;
    }

    internal void RecordPlay(AudioVoice voice)
    {
        if (RecordPlays)
        {
            playLog.Add(new AudioPlayEvent(voice.Clip!.Name, voice.Volume, voice.Pitch, voice.Loop, OutputTime));
        }
    }
}
