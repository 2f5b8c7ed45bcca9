namespace EmberWings.Engine;

/// <summary>How an effect's light mixes with what lies behind it; each kind is drawn as one batch.</summary>
public enum ParticleBlend
{
    /// <summary>Fire turning to smoke: adds light while young and covers what is behind it as it cools.</summary>
    Fire,

    /// <summary>Sparks, flashes and tracers: only ever add light, so they glow and never darken the view.</summary>
    Glow,

    /// <summary>Smoke and dust: covers what is behind it by its alpha and fades out.</summary>
    Smoke,
}
