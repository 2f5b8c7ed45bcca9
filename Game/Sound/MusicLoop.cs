using EmberWings.Engine;

namespace Game.Sound;

/// <summary>
/// The game's music, synthesised: eight seconds at 120 beats a minute over C, A minor, F and G, a plucked bass,
/// a bright arpeggio and a soft pad, every note ending inside the loop so it repeats without a seam.
/// </summary>
public static class MusicLoop
{
    private const float Beat = 0.5f;
    private const float Bar = 4f * Beat;
    private const float Length = 4f * Bar;

    private static readonly HostLocal<AudioClip> clip = new(Build);

    // Chord tones low to high, one chord a bar, and the bass root under each.
    private static readonly float[][] chords =
    [
        [261.63f, 329.63f, 392.00f, 523.25f],
        [220.00f, 261.63f, 329.63f, 440.00f],
        [174.61f, 220.00f, 261.63f, 349.23f],
        [196.00f, 246.94f, 293.66f, 392.00f],
    ];

    private static readonly float[] roots = [65.41f, 55.00f, 87.31f, 98.00f];
    private static readonly int[] arpeggio = [0, 1, 2, 3, 2, 1, 2, 3];

    /// <summary>The loop, made once per run and shared: a clip never changes.</summary>
    public static AudioClip Clip => clip.Value;

    private static AudioClip Build()
    {
        var builder = new SoundBuilder(Length, 4242);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var start = bar * Bar;
            var chord = chords[bar];
            foreach (var note in chord)
            {
                builder.Add(Tone.Steady(Waveform.Triangle, note, Bar - 0.05f, new Envelope(0.3f, 0.4f, 0.55f, 0.4f), 0.12f), start);
            }

            for (var beat = 0; beat < 4; beat++)
            {
                var at = start + (beat * Beat);
                builder.Add(Tone.Steady(Waveform.Square, roots[bar], 0.22f, new Envelope(0.005f, 0.12f, 0.4f, 0.06f), 0.32f), at);
                builder.Add(Tone.Steady(Waveform.Square, roots[bar] * 2f, 0.12f, new Envelope(0.005f, 0.08f, 0.2f, 0.03f), 0.16f), at + (Beat * 0.5f));
            }

            for (var step = 0; step < arpeggio.Length; step++)
            {
                var note = chord[arpeggio[step]] * 2f;
                builder.Add(Tone.Steady(Waveform.Triangle, note, 0.2f, new Envelope(0.004f, 0.12f, 0.25f, 0.05f), 0.22f), start + (step * Beat * 0.5f));
            }
        }

        return builder.LowPass(5200f, wrap: true).Build(MusicPlayerMono.ClipName, 0.55f);
    }
}
