/*
 * Builds short mono clips in code by layering tones, so no audio files are read here. Create maps
 * a name to its recipe, and CreateAll runs it over Names. Each recipe gives a SoundBuilder a
 * length in seconds and a seed, adds tones shaped by an Envelope, in most cases low-passes the
 * sum, and ends with Build, which yields the clip. The recipes share no mutable state, so they can
 * run in any order.
 */
namespace EmberWings.Engine;

/// <summary>
/// The game's sounds, synthesised at start. Every recipe is seeded, so a clip is the same on every run and machine.
/// </summary>
public static class GameSounds
{
    /// <summary>
    /// These strings are both the keys Create switches on and the names handed to Build.
    /// </summary>
    public const string EngineDrone = "EngineDrone";
    public const string MachineGunShot = "MachineGunShot";
    public const string AutocannonShot = "AutocannonShot";
    public const string RocketLaunch = "RocketLaunch";
    public const string Explosion = "Explosion";
    public const string Hit = "Hit";
    public const string UIClick = "UIClick";
    public const string Coin = "Coin";
    public const string Whoosh = "Whoosh";
    public const string Merge = "Merge";
    public const string LevelComplete = "LevelComplete";
    public const string LevelFailed = "LevelFailed";

    /// <summary>
    /// CreateAll covers just what is listed here, so a new sound needs a constant, an entry here
    /// and an arm in Create.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        EngineDrone, MachineGunShot, AutocannonShot, RocketLaunch, Explosion, Hit,
        UIClick, Coin, Whoosh, Merge, LevelComplete, LevelFailed,
    ];

    /// <summary>Every sound of <see cref="Names"/>, in that order.</summary>
    public static IReadOnlyList<AudioClip> CreateAll() => [.. Names.Select(Create)];

    /// <summary>
    /// Matching is exact and case-sensitive; null or an unknown name reaches the last arm and
    /// throws.
    /// </summary>
    public static AudioClip Create(string name) => name switch
    {
        EngineDrone => CreateEngineDrone(),
        MachineGunShot => CreateMachineGunShot(),
        AutocannonShot => CreateAutocannonShot(),
        RocketLaunch => CreateRocketLaunch(),
        Explosion => CreateExplosion(),
        Hit => CreateHit(),
        UIClick => CreateUIClick(),
        Coin => CreateCoin(),
        Whoosh => CreateWhoosh(),
        Merge => CreateMerge(),
        LevelComplete => CreateLevelComplete(),
        LevelFailed => CreateLevelFailed(),
        _ => throw new ArgumentException($"No sound is called \"{name}\".", nameof(name)),
    };

    /// <summary>
    /// One second of propeller engine for looping. Every frequency is a whole number of hertz, so each
    /// oscillator ends exactly where it began, and the filter is settled around the loop.
    /// </summary>
    public static AudioClip CreateEngineDrone()
    {
        // An attack or release would dip the loudness at each pass of the loop; Flat stays at 1 up
        // to the last sample.
        var flat = Envelope.Flat;
        return new SoundBuilder(1f, 101)
            .Add(Tone.Steady(Waveform.Saw, 55f, 1f, flat, 0.6f) with { TremoloFrequency = 12f, TremoloDepth = 0.5f })
            .Add(Tone.Steady(Waveform.Square, 110f, 1f, flat, 0.25f))
            .Add(Tone.Steady(Waveform.Sine, 82f, 1f, flat, 0.4f) with { TremoloFrequency = 6f, TremoloDepth = 0.3f })
            .LowPass(700f, wrap: true)
            .Build(EngineDrone, 0.5f);
    }

    /// <summary>
    /// Both layers fall silent before they end: the noise fades linearly to 0 at 0.09 s of its 0.12
    /// s, the square at 0.08 s of 0.1 s.
    /// </summary>
    public static AudioClip CreateMachineGunShot() =>
        new SoundBuilder(0.12f, 202)
            .Add(Tone.Steady(Waveform.Noise, 44100f, 0.12f, Envelope.Percussive(0.09f)))
            .Add(new Tone(Waveform.Square, 180f, 60f, 0.1f, Envelope.Percussive(0.08f), 0.6f))
            .LowPass(4500f)
            .Build(MachineGunShot, 0.8f);

    public static AudioClip CreateAutocannonShot() =>
        new SoundBuilder(0.28f, 303)
            .Add(Tone.Steady(Waveform.Noise, 6000f, 0.2f, Envelope.Percussive(0.18f)))
            .Add(new Tone(Waveform.Sine, 140f, 40f, 0.28f, Envelope.Percussive(0.25f), 0.9f))
            .LowPass(2500f)
            .Build(AutocannonShot, 0.9f);

    /// <summary>
    /// The noise settles at 0.6 by 0.25 s and starts its release at 0.8 - 0.45 = 0.35 s; the saw
    /// ends 0.2 s before it.
    /// </summary>
    public static AudioClip CreateRocketLaunch() =>
        new SoundBuilder(0.8f, 404)
            .Add(new Tone(Waveform.Noise, 1500f, 6000f, 0.8f, new Envelope(0.05f, 0.2f, 0.6f, 0.45f)))
            .Add(new Tone(Waveform.Saw, 180f, 520f, 0.6f, new Envelope(0.02f, 0.1f, 0.5f, 0.3f), 0.3f))
            .LowPass(3500f)
            .Build(RocketLaunch, 0.7f);

    /// <summary>
    /// The noise decays to 0.4 by 0.305 s and releases from 0.35 s, so most of the clip is its
    /// tail.
    /// </summary>
    public static AudioClip CreateExplosion() =>
        new SoundBuilder(1.2f, 505)
            .Add(new Tone(Waveform.Noise, 3000f, 250f, 1.2f, new Envelope(0.005f, 0.3f, 0.4f, 0.85f)))
            .Add(new Tone(Waveform.Sine, 70f, 30f, 1f, Envelope.Percussive(0.9f), 0.8f))
            .LowPass(1500f)
            .Build(Explosion, 0.9f);

    public static AudioClip CreateHit() =>
        new SoundBuilder(0.1f, 606)
            .Add(new Tone(Waveform.Square, 700f, 200f, 0.1f, Envelope.Percussive(0.09f), 0.5f))
            .Add(Tone.Steady(Waveform.Noise, 8000f, 0.05f, Envelope.Percussive(0.05f), 0.5f))
            .LowPass(5000f)
            .Build(Hit, 0.7f);

    public static AudioClip CreateUIClick() =>
        new SoundBuilder(0.04f, 707)
            .Add(new Tone(Waveform.Sine, 1400f, 900f, 0.04f, new Envelope(0.002f, 0.03f, 0f, 0f)))
            .Build(UIClick, 0.5f);

    /// <summary>
    /// The second note starts at 0.08 s, as the first ends, and its 0.24 s fill the 0.32 s clip
    /// exactly.
    /// </summary>
    public static AudioClip CreateCoin() =>
        new SoundBuilder(0.32f, 808)
            .Add(Tone.Steady(Waveform.Square, 988f, 0.08f, new Envelope(0.002f, 0f, 1f, 0.01f), 0.6f))
            .Add(Tone.Steady(Waveform.Square, 1319f, 0.24f, new Envelope(0.002f, 0.2f, 0.1f, 0.03f), 0.6f), 0.08f)
            .LowPass(6000f)
            .Build(Coin, 0.6f);

    /// <summary>
    /// Attack and release add up to the whole 0.5 s, so the swell peaks at 0.2 s and fades at once.
    /// </summary>
    public static AudioClip CreateWhoosh() =>
        new SoundBuilder(0.5f, 909)
            .Add(new Tone(Waveform.Noise, 800f, 4000f, 0.5f, new Envelope(0.2f, 0f, 1f, 0.3f)))
            .LowPass(2500f)
            .Build(Whoosh, 0.5f);

    /// <summary>
    /// The sine stays an octave above the triangle at both ends of the sweep.
    /// </summary>
    public static AudioClip CreateMerge() =>
        new SoundBuilder(0.36f, 1010)
            .Add(new Tone(Waveform.Triangle, 400f, 1200f, 0.36f, new Envelope(0.01f, 0.1f, 0.7f, 0.15f)))
            .Add(new Tone(Waveform.Sine, 800f, 2400f, 0.36f, new Envelope(0.01f, 0.1f, 0.5f, 0.15f), 0.4f))
            .Build(Merge, 0.6f);

    /// <summary>A rising major arpeggio: C5, E5, G5, then a held C6.</summary>
    public static AudioClip CreateLevelComplete()
    {
        var builder = new SoundBuilder(1.2f, 1111);
        ReadOnlySpan<float> notes = [523.25f, 659.25f, 783.99f];
        for (var i = 0; i < notes.Length; i++)
        {
            // Notes last 0.2 s but start 0.15 s apart, so each overlaps the next by 0.05 s.
            AddNote(builder, notes[i], 0.2f, i * 0.15f);
        }

        // Starts on the next step, 3 * 0.15 = 0.45 s, and lasts 0.75 s to end with the 1.2 s clip.
        AddNote(builder, 1046.5f, 0.75f, 0.45f);
        return builder.LowPass(7000f).Build(LevelComplete, 0.7f);
    }

    /// <summary>A falling minor line ending in a sagging low note.</summary>
    public static AudioClip CreateLevelFailed()
    {
        var builder = new SoundBuilder(1.2f, 1212);
        ReadOnlySpan<float> notes = [392f, 369.99f, 349.23f];
        for (var i = 0; i < notes.Length; i++)
        {
            builder.Add(Tone.Steady(Waveform.Saw, notes[i], 0.25f, new Envelope(0.01f, 0.05f, 0.7f, 0.08f), 0.5f), i * 0.22f);
        }

        // Follows at 3 * 0.22 = 0.66 s and ends at 1.2 s, the builder's length; change the
        // spacing, this start and the duration together.
        builder.Add(new Tone(Waveform.Saw, 293.66f, 220f, 0.54f, new Envelope(0.01f, 0.1f, 0.7f, 0.3f), 0.5f), 0.66f);
        return builder.LowPass(2500f).Build(LevelFailed, 0.7f);
    }

    private static void AddNote(SoundBuilder builder, float frequency, float duration, float start)
    {
        // The release scales with the note: 0.08 s of a 0.2 s note, 0.3 s of a 0.75 s one. A fixed
        // 0.3 s would outlast the short note and dull its attack.
        var envelope = new Envelope(0.005f, 0.08f, 0.6f, duration * 0.4f);
        builder.Add(Tone.Steady(Waveform.Triangle, frequency, duration, envelope), start);
        builder.Add(Tone.Steady(Waveform.Square, frequency * 2f, duration, envelope, 0.15f), start);
    }
}
