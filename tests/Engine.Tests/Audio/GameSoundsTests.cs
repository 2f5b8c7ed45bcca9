/*
 * Checks the generated game sounds as data: length, loudness, repeatability and, for the engine
 * drone, a smooth loop. Clips come from GameSounds by name or as a full set, and the assertions
 * read their samples directly, with Synthesizer.Peak as the measure of loudness.
 */
using EmberWings.Engine;

namespace Engine.Tests.Audio;

public sealed class GameSoundsTests
{
    /// <summary>
    /// Lengths are seconds times 44100, so 5292 samples are 0.12 s. Changing a sound's duration
    /// means changing its row here.
    /// </summary>
    [Theory]
    [InlineData(GameSounds.EngineDrone, 44100)]
    [InlineData(GameSounds.MachineGunShot, 5292)]
    [InlineData(GameSounds.AutocannonShot, 12348)]
    [InlineData(GameSounds.RocketLaunch, 35280)]
    [InlineData(GameSounds.Explosion, 52920)]
    [InlineData(GameSounds.Hit, 4410)]
    [InlineData(GameSounds.UIClick, 1764)]
    [InlineData(GameSounds.Coin, 14112)]
    [InlineData(GameSounds.Whoosh, 22050)]
    [InlineData(GameSounds.Merge, 15876)]
    [InlineData(GameSounds.LevelComplete, 52920)]
    [InlineData(GameSounds.LevelFailed, 52920)]
    public void SoundHasItsLengthAndIsAudibleWithoutClipping(string name, int samples)
    {
        var clip = GameSounds.Create(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(samples, clip.SampleCount);
        Assert.Equal(samples / 44100f, clip.Length, 5);
        var peak = Synthesizer.Peak(clip.Samples);
        Assert.InRange(peak, 0.3f, 1f);
        // Not just one spike: the sound carries energy over a good part of itself.
        var loud = clip.Samples.ToArray().Count(s => MathF.Abs(s) > peak * 0.1f);
        // More than a tenth of the samples must exceed a tenth of the peak.
        Assert.True(loud > clip.SampleCount / 10, $"{name} is mostly silent");
    }

    [Fact]
    public void TheDroneThatPlaysAllFlightStaysBelowEveryShotAndTheExplosion()
    {
        var drone = Synthesizer.Peak(GameSounds.CreateEngineDrone().Samples);

        // Peaks are compared, not average loudness, and the drone must be strictly lower than
        // each.
        foreach (var loud in new[] { GameSounds.MachineGunShot, GameSounds.AutocannonShot, GameSounds.RocketLaunch, GameSounds.Explosion })
        {
            Assert.True(drone < Synthesizer.Peak(GameSounds.Create(loud).Samples), $"the drone drowns {loud}");
        }
    }

    [Fact]
    public void EverySoundIsMadeTheSameWayEachTime()
    {
        var first = GameSounds.CreateAll();
        var second = GameSounds.CreateAll();

        // CreateAll must follow the order of Names, which also lets the two sets be compared by
        // index.
        Assert.Equal(GameSounds.Names, first.Select(c => c.Name));
        for (var i = 0; i < first.Count; i++)
        {
            // Samples must match exactly, with no tolerance, so any noise in a sound has to come
            // from a fixed seed.
            Assert.True(first[i].Samples.SequenceEqual(second[i].Samples), first[i].Name);
        }
    }

    [Fact]
    public void EngineDroneLoopsWithoutAClick()
    {
        var samples = GameSounds.CreateEngineDrone().Samples;
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        }

        // When the clip loops, the last sample is followed by the first, a pair the loop above
        // does not visit.
        var wrapStep = MathF.Abs(samples[0] - samples[^1]);

        Assert.True(wrapStep <= largestStep, $"wrap step {wrapStep} exceeds the largest step inside, {largestStep}");
        // The fixed limit is needed too: a drone with large jumps inside would let an equally
        // large one pass at the wrap.
        Assert.True(wrapStep < 0.05f, $"wrap step {wrapStep}");
    }

    /// <summary>
    /// An unknown name throws rather than giving a silent clip.
    /// </summary>
    [Fact]
    public void UnknownSoundNameIsRefused() =>
        Assert.Throws<ArgumentException>(() => GameSounds.Create("Kazoo"));
}
