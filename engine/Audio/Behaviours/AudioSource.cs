namespace EmberWings.Engine;

/// <summary>
/// Plays a clip at its object: volume, pitch and loop, optionally on every enable (sound objects spawned from
/// templates). Disabling or destroying the object stops the sound. One voice of the host's mixer is kept for the
/// source's life.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;

    [NonSerialized]
    private AudioVoice? voice;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (voice is not null)
            {
                voice.Clip = value;
            }
        }
    }

    /// <summary>0..1; applies at once, also to a playing sound.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = AudioVoice.ClampVolume(value);
            if (voice is not null)
            {
                voice.Volume = volume;
            }
        }
    }

    /// <summary>Playback speed, 0..3; applies at once, so an engine drone can follow the throttle every frame.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = AudioVoice.ClampPitch(value);
            if (voice is not null)
            {
                voice.Pitch = pitch;
            }
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice is not null)
            {
                voice.Loop = value;
            }
        }
    }

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => voice?.IsPlaying ?? false;

    /// <summary>Starts the clip from its beginning; only a source on an active, enabled object plays.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        Voice().Play();
    }

    public void Stop() => voice?.Stop();

    protected override void OnEnabled()
    {
        if (PlayOnEnable && clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed()
    {
        if (voice is not null)
        {
            voice.Mixer.Release(voice);
            voice = null;
        }
    }

    private AudioVoice Voice()
    {
        if (voice is null)
        {
            voice = AudioOutput.Of(SceneObject.Host!).CreateVoice();
            voice.Clip = clip;
            voice.Volume = volume;
            voice.Pitch = pitch;
            voice.Loop = loop;
        }

        return voice;
    }
}
