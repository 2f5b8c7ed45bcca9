using EmberWings.Engine;

namespace Engine.Tests.Audio;

public sealed class GameSoundsTests
{
    [Theory]
    [InlineData(GameSounds.EngineDrone, 1f, 0.5f)]
    [InlineData(GameSounds.MachineGunShot, 0.12f, 0.8f)]
    [InlineData(GameSounds.AutocannonShot, 0.28f, 0.9f)]
    [InlineData(GameSounds.RocketLaunch, 0.8f, 0.7f)]
    [InlineData(GameSounds.Explosion, 1.2f, 0.9f)]
    [InlineData(GameSounds.Hit, 0.1f, 0.7f)]
    [InlineData(GameSounds.UIClick, 0.04f, 0.5f)]
    [InlineData(GameSounds.Coin, 0.32f, 0.6f)]
    [InlineData(GameSounds.Whoosh, 0.5f, 0.5f)]
    [InlineData(GameSounds.Merge, 0.36f, 0.6f)]
    [InlineData(GameSounds.LevelComplete, 1.2f, 0.7f)]
    [InlineData(GameSounds.LevelFailed, 1.2f, 0.7f)]
    public void SoundHasItsLengthAndPeakLevel(string name, float seconds, float peak)
    {
        var clip = GameSounds.Create(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal((int)MathF.Round(seconds * 44100), clip.SampleCount);
        Assert.Equal(seconds, clip.Length, 3);
        Assert.Equal(peak, Synthesizer.Peak(clip.Samples), 4);
        // Not just one spike: the sound carries energy over a good part of itself.
        var loud = clip.Samples.ToArray().Count(s => MathF.Abs(s) > peak * 0.1f);
        Assert.True(loud > clip.SampleCount / 10, $"{name} is mostly silent");
    }

    [Fact]
    public void EverySoundIsMadeTheSameWayEachTime()
    {
        var first = GameSounds.CreateAll();
        var second = GameSounds.CreateAll();

        Assert.Equal(GameSounds.Names, first.Select(c => c.Name));
        for (var i = 0; i < first.Count; i++)
        {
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

        var wrapStep = MathF.Abs(samples[0] - samples[^1]);

        Assert.True(wrapStep <= largestStep, $"wrap step {wrapStep} exceeds the largest step inside, {largestStep}");
        Assert.True(wrapStep < 0.05f, $"wrap step {wrapStep}");
    }

    [Fact]
    public void UnknownSoundNameIsRefused() =>
        Assert.Throws<ArgumentException>(() => GameSounds.Create("Kazoo"));
}
