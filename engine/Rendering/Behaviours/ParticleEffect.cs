namespace EmberWings.Engine;

/// <summary>
/// Particles thrown from its object's position: bursts on <see cref="Play"/> or <see cref="Emit"/>, a steady stream
/// while emitting. Effects spawned from templates play on enable and can remove their object once spent.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    private int capacity = 64;

    [NonSerialized]
    private ParticleBurst? burst;

    // An effect waiting to be played has nothing left either, but it is not spent.
    [NonSerialized]
    private bool played;

    /// <summary>Most live particles; takes effect when the burst is first made.</summary>
    public int Capacity
    {
        get => capacity;
        set => capacity = Math.Max(1, value);
    }

    public bool PlayOnEnable { get; set; }

    /// <summary>Destroys the object, once it has played, when the last particle is gone and nothing more is coming.</summary>
    public bool DestroyWhenFinished { get; set; }

    /// <summary>The particles and their settings (count, colours, speed, lifetime, emission rate).</summary>
    public ParticleBurst Burst => burst ??= new ParticleBurst(capacity, RenderWorld.Of(SceneObject.Host ?? EngineHost.Current).EffectRandom.NextUInt());

    public bool IsEmitting => burst?.Emitting ?? false;

    /// <summary>How the particles mix with what lies behind them, read without making the burst.</summary>
    public ParticleBlend Blend => burst?.Blend ?? ParticleBlend.Fire;

    /// <summary>The live particles, without making the burst: a renderer reading them must not draw a random seed.</summary>
    public ReadOnlySpan<Particle> LiveParticles => burst is null ? default : burst.Particles;

    /// <summary>Emits a burst and switches the steady emission on.</summary>
    public void Play()
    {
        Burst.Origin = Transform.Position;
        Burst.Emitting = true;
        Burst.Play();
        played = true;
    }

    public void Emit(int count)
    {
        Burst.Origin = Transform.Position;
        Burst.Emit(count);
        played = true;
    }

    /// <summary>Stops emitting; live particles fade out, or vanish at once with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        if (burst is null)
        {
            return;
        }

        burst.Emitting = false;
        if (clear)
        {
            burst.Clear();
        }
    }

    protected override void OnEnabled()
    {
        RenderWorld.Of(SceneObject.Host!).ParticleEffects.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled() => RenderWorld.Of(SceneObject.Host!).ParticleEffects.Remove(this);

    protected override void OnUpdate()
    {
        var b = Burst;
        b.Origin = Transform.Position;
        b.Step(Time.DeltaTime);
        if (DestroyWhenFinished && played && b.IsFinished)
        {
            SceneObject.Destroy();
        }
    }
}
