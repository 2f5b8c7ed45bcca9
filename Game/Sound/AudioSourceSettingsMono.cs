using EmberWings.Engine;

namespace Game.Sound;

/// <summary>A preset an <see cref="AudioSourceController"/> applies to its source before each play.</summary>
public abstract class AudioSourceSettingsMono : Behaviour
{
    public abstract void ApplySettings(AudioSource audioSource);

    /// <summary>The random numbers of the sound presets: a stream of their own, so sounds never shift gameplay.</summary>
    protected static RandomSource Random => SoundRandom.Of(EngineHost.Current);

    private sealed class SoundRandom
    {
        private readonly RandomSource source = new(0x50D);

        public static RandomSource Of(EngineHost host) => HostFeature.Get(host, static _ => new SoundRandom()).source;
    }
}
