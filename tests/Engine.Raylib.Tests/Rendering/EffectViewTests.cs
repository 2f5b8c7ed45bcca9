/*
 * Checks the limits that keep effects from filling the view, and how their colours are mixed. One
 * fixed camera serves the geometry tests: Sprite and RibbonHalf bound the drawn size by depth, and
 * Clip cuts a ribbon before it reaches the eye. The remaining tests need no camera and cover the
 * mix of glow and smoke, the premultiplied colours and the falloff of the soft sprite.
 */
using System.Numerics;
using EmberWings.Engine;
using EmberWings.Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class EffectViewTests
{
    // A camera at the origin looking down +Z with a 60 degree view, 960 pixels high, fog from 200 to 400.
    private static readonly float TanHalf = MathF.Tan(30f * MathF.PI / 180f);
    private static readonly EffectView View = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, TanHalf, 0f, 200f, 400f, 960);

    /// <summary>
    /// Half the view's height at a depth is depth * TanHalf, so this is the share of the height
    /// that a shape of the given half size covers.
    /// </summary>
    private static float ScreenFraction(float half, float depth) => half / (depth * TanHalf);

    [Theory]
    [InlineData(-5f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(EffectView.NearCut, 1f)]
    [InlineData(450f, 1f)]
    public void NothingIsDrawnBehindTheEyeAtItOrPastTheFog(float depth, float half)
        => Assert.False(View.Sprite(new Vector3(0f, 0f, depth), half, out _, out _));

    // However large a puff is in the world, it covers at most a small part of the view, at any distance.
    [Theory]
    [InlineData(3f, 4f)]
    [InlineData(10f, 20f)]
    [InlineData(80f, 40f)]
    public void ASpriteNeverCoversMoreThanItsShareOfTheView(float depth, float half)
    {
        // Each case asks for more than fits. A half size of 4 at depth 3 would be 4 / (3 * 0.577),
        // about 2.3 times the view's height.
        Assert.True(View.Sprite(new Vector3(1f, 2f, depth), half, out var drawn, out _));

        Assert.True(ScreenFraction(drawn, depth) <= EffectView.MaxSpriteFraction + 1e-4f, $"{ScreenFraction(drawn, depth)} of the view");
    }

    [Fact]
    public void ASmallSpriteKeepsItsWorldSizeAndFadesInNearTheEyeAndOutInTheFog()
    {
        float StrengthAt(float depth)
        {
            Assert.True(View.Sprite(new Vector3(0f, 0f, depth), 0.2f, out var drawn, out var strength));
            Assert.Equal(0.2f, drawn, 4);
            return strength;
        }

        var nearEye = StrengthAt(3f);
        // Depth 3 is still close to the near cut, so the sprite is visible but has not reached
        // full strength.
        Assert.InRange(nearEye, 0.01f, 0.9f);
        Assert.Equal(1f, StrengthAt(50f), 4);
        // Depth 300 is midway through the fog from 200 to 400, so about half the strength is left.
        Assert.InRange(StrengthAt(300f), 0.4f, 0.6f);
    }

    [Fact]
    public void ASparkFarAwayIsDrawnAPixelWideButFainter()
    {
        // Unwidened, it would cover 0.01 / (150 * 0.577), about 0.00012 of the height or a ninth
        // of a pixel.
        Assert.True(View.Sprite(new Vector3(0f, 0f, 150f), 0.01f, out var drawn, out var strength));

        Assert.Equal(1f / 960f, ScreenFraction(drawn, 150f), 5);
        // The fog begins only at 200, so the loss of strength at depth 150 comes from the
        // widening: the same light is spread over a larger spot.
        Assert.InRange(strength, 0.01f, 0.5f);
    }

    // A tracer fired past the camera: the part near or behind the eye is cut away, and what is left is a thin line.
    [Theory]
    [InlineData(-10f, 30f, 0.2875f, 1f)]
    [InlineData(30f, -10f, 0f, 0.7125f)]
    [InlineData(5f, 30f, 0f, 1f)]
    public void ARibbonIsCutShortOfTheEye(float fromDepth, float toDepth, float from, float to)
    {
        // The results are fractions along the ribbon. From -10 to 30 it is 40 deep, and 0.2875 *
        // 40 = 11.5 puts the cut at depth 1.5. The reversed ribbon is cut at the same depth, as 30
        // - 0.7125 * 40 = 1.5.
        Assert.True(View.Clip(new Vector3(0.2f, 0f, fromDepth), new Vector3(0.2f, 0f, toDepth), out var f, out var t));

        Assert.Equal(from, f, 3);
        Assert.Equal(to, t, 3);
    }

    /// <summary>
    /// The far end lies exactly on NearCut, so the limit itself already counts as too close.
    /// </summary>
    [Fact]
    public void ARibbonWhollyAtOrBehindTheEyeIsNotDrawn()
        => Assert.False(View.Clip(new Vector3(0f, 0f, -20f), new Vector3(0f, 1f, EffectView.NearCut), out _, out _));

    [Theory]
    [InlineData(0.7f, 2f)]
    [InlineData(0.7f, 20f)]
    [InlineData(0.06f, 4f)]
    public void ARibbonIsNeverThickerThanAThinLine(float halfWidth, float depth)
    {
        var half = View.RibbonHalf(halfWidth, depth);

        // The limit may only make a ribbon thinner; one already under it must not be widened.
        Assert.True(half <= halfWidth);
        Assert.True(ScreenFraction(half, depth) <= EffectView.MaxRibbonFraction + 1e-5f);
    }

    /// <summary>
    /// Only fire changes with age in these cases: it starts as pure glow, is an even mix at 0.375
    /// and ends as pure smoke.
    /// </summary>
    [Theory]
    [InlineData(ParticleBlend.Glow, 0f, 1f)]
    [InlineData(ParticleBlend.Glow, 1f, 1f)]
    [InlineData(ParticleBlend.Smoke, 0f, 0f)]
    [InlineData(ParticleBlend.Fire, 0f, 1f)]
    [InlineData(ParticleBlend.Fire, 0.375f, 0.5f)]
    [InlineData(ParticleBlend.Fire, 1f, 0f)]
    public void FireCoolsFromGlowToSmoke(ParticleBlend blend, float age, float glow)
        => Assert.Equal(glow, EffectBatch.Glow(blend, age), 3);

    // Premultiplied: light never exceeds cover, glow keeps no cover (adds only), smoke keeps all of it.
    [Theory]
    [InlineData(1f, 1f, 0)]
    [InlineData(1f, 0f, 204)]
    [InlineData(0.5f, 0f, 102)]
    public void ColoursArePremultipliedByTheirCover(float strength, float glow, int alpha)
    {
        var color = EffectBatch.Premultiplied(new Color(1f, 0.5f, 0.25f, 0.8f), strength, glow);

        // Cover is 0.8 * strength * (1 - glow) * 255 in these cases: 204 at full strength without
        // glow, 102 at half, and 0 for pure glow.
        Assert.Equal(alpha, color.A);
        // Red does not depend on glow, so a glowing particle still adds its light although its
        // alpha is 0.
        Assert.Equal((int)MathF.Round(0.8f * strength * 255f), color.R);
        Assert.True(color.G <= color.R && color.B <= color.G);
    }

    [Fact]
    public void TheSpriteIsFullAtTheCentreAndFallsSmoothlyToNothingAtTheRim()
    {
        Assert.Equal(1f, SoftSprite.Cover(0f));
        Assert.Equal(0f, SoftSprite.Cover(1f));
        Assert.Equal(0f, SoftSprite.Cover(1.5f));
        var last = 1f;
        // Each step must be strictly lower than the one before, so a flat ring in the falloff
        // fails too.
        for (var r = 0.05f; r < 1f; r += 0.05f)
        {
            var cover = SoftSprite.Cover(r);
            Assert.True(cover < last, $"not falling at {r}");
            last = cover;
        }

        Assert.True(SoftSprite.Cover(0.95f) < 0.001f, "the rim shows an edge");
    }
}
