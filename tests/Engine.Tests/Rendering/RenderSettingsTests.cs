using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Rendering;

public sealed class RenderSettingsTests
{
    [Theory]
    [InlineData(0.65f, 0.65f)]
    [InlineData(0.01f, 0.1f)]
    [InlineData(-3f, 0.1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void RenderScaleStaysInItsRange(float value, float expected)
    {
        var settings = new RenderSettings { RenderScale = value };

        Assert.Equal(expected, settings.RenderScale);
    }

    [Fact]
    public void CopyIsIndependent()
    {
        var original = new RenderSettings { RenderScale = 1f, AntiAliasing = true, SkyColor = Color.Blue };

        var copy = original.Copy();
        copy.RenderScale = 0.65f;
        copy.AntiAliasing = false;
        copy.SkyColor = Color.Black;

        Assert.Equal(1f, original.RenderScale);
        Assert.True(original.AntiAliasing);
        Assert.Equal(Color.Blue, original.SkyColor);
    }

    [Fact]
    public void FogEndNeverComesBeforeItsStart()
    {
        var settings = new RenderSettings { FogEnd = 100f, FogStart = 300f };

        Assert.Equal(300f, settings.FogEnd);
    }

    [Fact]
    public void LightDirectionIsUnitAndNeverZero()
    {
        var settings = new RenderSettings { LightDirection = new Vector3(0f, -5f, 0f) };

        Assert.Equal(-Vector3.UnitY, settings.LightDirection);
        Assert.Throws<ArgumentOutOfRangeException>(() => settings.LightDirection = Vector3.Zero);
    }
}
