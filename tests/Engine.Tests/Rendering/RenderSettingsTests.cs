/*
 * Checks that RenderSettings copies are independent and that its setters keep the fog range
 * ordered and the light direction at unit length.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Rendering;

public sealed class RenderSettingsTests
{
    [Fact]
    public void CopyIsIndependent()
    {
        var original = new RenderSettings { SkyColor = Color.Blue, FogStart = 10f };

        var copy = original.Copy();
        copy.SkyColor = Color.Black;
        copy.FogStart = 20f;

        Assert.Equal(Color.Blue, original.SkyColor);
        Assert.Equal(10f, original.FogStart);
    }

    [Fact]
    public void FogEndNeverComesBeforeItsStart()
    {
        // Initialisers run in written order: the end is 100 when the start becomes 300, so setting
        // the start must push the end up.
        var settings = new RenderSettings { FogEnd = 100f, FogStart = 300f };

        Assert.Equal(300f, settings.FogEnd);
    }

    [Fact]
    public void LightDirectionIsUnitAndNeverZero()
    {
        var settings = new RenderSettings { LightDirection = new Vector3(0f, -5f, 0f) };

        Assert.Equal(-Vector3.UnitY, settings.LightDirection);
        // A zero vector has no direction to normalise.
        Assert.Throws<ArgumentOutOfRangeException>(() => settings.LightDirection = Vector3.Zero);
    }
}
