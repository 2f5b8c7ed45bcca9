namespace EmberWings.Engine;

/// <summary>
/// The sound output of the engine host of this thread: one mixer shared by every audio source, the global pause
/// (menus, ads) and the master switch (the settings' sound toggle).
/// </summary>
public static class AudioOutput
{
    public static AudioMixer Mixer => Of(EngineHost.Current);

    public static bool IsPaused => Mixer.IsPaused;

    /// <summary>Off silences everything while sounds keep running; on again, they are heard where they would be by now.</summary>
    public static bool SoundOn
    {
        get => Mixer.SoundOn;
        set => Mixer.SoundOn = value;
    }

    /// <summary>The mixer of <paramref name="host"/>.</summary>
    public static AudioMixer Of(EngineHost host) => HostFeature.Get(host, static _ => new AudioMixer());

    /// <summary>Holds every sound where it is and silences the output, sounds started meanwhile included.</summary>
    public static void Pause() => Mixer.Pause();

    /// <summary>Every held sound carries on from where it was paused.</summary>
    public static void Resume() => Mixer.Resume();
}
