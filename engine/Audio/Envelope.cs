namespace EmberWings.Engine;

/// <summary>
/// An attack-decay-sustain-release loudness curve in seconds. The release ends exactly at the tone's end, so a
/// short tone cuts its attack or decay short rather than running over.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full loudness from start to end.</summary>
    public static Envelope Flat => new(0f, 0f, 1f, 0f);

    /// <summary>A hit: instant attack, then a fade to silence over the whole tone.</summary>
    public static Envelope Percussive(float decay) => new(0f, decay, 0f, 0f);

    /// <summary>Loudness in 0..1 at time t into a tone lasting <paramref name="duration"/> seconds.</summary>
    public float LevelAt(float t, float duration)
    {
        if (t < 0f || t >= duration)
        {
            return 0f;
        }

        float level;
        if (t < Attack)
        {
            level = t / Attack;
        }
        else if (t < Attack + Decay)
        {
            level = 1f + ((Sustain - 1f) * ((t - Attack) / Decay));
        }
        else
        {
            level = Sustain;
        }

        var releaseStart = duration - Release;
        if (Release > 0f && t > releaseStart)
        {
            level *= (duration - t) / Release;
        }

        return System.Math.Clamp(level, 0f, 1f);
    }
}
