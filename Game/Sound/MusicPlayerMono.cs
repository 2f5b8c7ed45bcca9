using EmberWings.Engine;

namespace Game.Sound;

/// <summary>
/// The game's music: one loop that plays from the first scene on and is kept across scene loads, muted while
/// the player's music switch is off. It puts the switches into effect at every scene start.
/// </summary>
public sealed class MusicPlayerMono : Behaviour
{
    public const string ObjectName = "[Korin] Music";
    public const string ClipName = "MusicLoop";
    public const float Volume = 0.35f;

    [NonSerialized]
    private AudioSource? source;

    [NonSerialized]
    private Action<Scene>? onSceneLoaded;

    /// <summary>The music player of this run, if one was made.</summary>
    public static MusicPlayerMono? Current => EngineHost.CurrentOrNull is { } host ? Holder.Of(host).player : null;

    public AudioSource? Source => source;

    /// <summary>Makes the run's music player, once; a second call hands back the first.</summary>
    public static MusicPlayerMono Instantiate()
    {
        var holder = Holder.Of(EngineHost.Current);
        if (holder.player is { IsDestroyed: false } live)
        {
            return live;
        }

        var obj = new SceneObject(ObjectName) { KeepAcrossSceneLoads = true };
        holder.player = obj.AddBehaviour<MusicPlayerMono>();
        return holder.player;
    }

    public void SetMuted(bool muted)
    {
        if (source is not null)
        {
            source.Volume = muted ? 0f : Volume;
        }
    }

    protected override void OnCreate()
    {
        // The run's player from here on, so the switches applied below reach its volume.
        Holder.Of(EngineHost.Current).player = this;
        source = SceneObject.AddBehaviour<AudioSource>();
        source.Loop = true;
        source.Volume = Volume;
        if (Assets.Contains(ClipName))
        {
            source.Clip = Assets.Load<AudioClip>(ClipName);
        }
        else
        {
            Log.Warning($"[Music] No clip \"{ClipName}\"; the game plays without music");
        }

        AudioSwitches.Apply();
        source.Play();
        onSceneLoaded = _ => AudioSwitches.Apply();
        Scenes.SceneLoaded += onSceneLoaded;
    }

    protected override void OnDestroyed()
    {
        if (onSceneLoaded is not null)
        {
            Scenes.SceneLoaded -= onSceneLoaded;
        }
    }

    private sealed class Holder
    {
        public MusicPlayerMono? player;

        public static Holder Of(EngineHost host) => HostFeature.Get(host, static _ => new Holder());
    }
}
