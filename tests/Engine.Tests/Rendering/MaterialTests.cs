/*
 * Checks material float properties, per-renderer material instances and colour blending.
 * Properties can be addressed by name or by the id registered for that name. Reading a renderer's
 * Material gives it its own instance of the shared material, while DrawMaterial returns what is
 * drawn without creating one.
 */
using EmberWings.Engine;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests
{
    private const string Dissolve = "_DissolveAmount";

    [Fact]
    public void PropertyIdsAreStablePerNameAndDistinctAcrossNames()
    {
        var id = Material.PropertyToId(Dissolve);

        Assert.Equal(id, Material.PropertyToId(Dissolve));
        Assert.NotEqual(id, Material.PropertyToId("_Speed"));
        Assert.Equal(Dissolve, Material.PropertyName(id));
    }

    [Fact]
    public void AnUnsetDissolveAmountReadsWholeAndLowerValuesStayAsSet()
    {
        var hull = new Material("Zeppelin Hull", Color.Gray);
        Assert.Equal(Material.DissolveAmountId, Material.PropertyToId(Dissolve));

        // An unset dissolve amount reads 1, whereas other unset floats such as _Speed read 0.
        Assert.Equal(1f, hull.GetFloat(Dissolve));
        Assert.Equal(1f, hull.CreateInstance().GetFloat(Material.DissolveAmountId));
        hull.SetFloat(Dissolve, 0.2f);
        Assert.Equal(0.2f, hull.CreateInstance().GetFloat(Dissolve));
    }

    [Fact]
    public void FloatsReadTheSameByNameAndById()
    {
        var material = new Material("Hull", Color.Gray);
        var id = Material.PropertyToId(Dissolve);

        Assert.Equal(0f, material.GetFloat("_Speed"));
        // HasFloat tells whether a value was set, so it is false even though GetFloat would return
        // the default of 1.
        Assert.False(material.HasFloat(Dissolve));
        material.SetFloat(id, 0.8f);
        Assert.Equal(0.8f, material.GetFloat(Dissolve));
        material.SetFloat(Dissolve, 0.2f);
        Assert.Equal(0.2f, material.GetFloat(id));
        // An id that PropertyToId has not handed out is rejected rather than stored.
        Assert.Throws<ArgumentOutOfRangeException>(() => material.SetFloat(int.MaxValue, 1f));
    }

    [Fact]
    public void RendererInstanceChangesLeaveTheSharedMaterialAndOtherRenderersAlone()
    {
        var shared = new Material("Zeppelin", Color.Gray);
        shared.SetFloat(Dissolve, 1f);
        var first = new MeshRenderData(MeshPrimitives.Cube(), shared);
        var second = new MeshRenderData(MeshPrimitives.Cube(), shared);

        // The first read of Material creates the instance; the next line has to get the same one
        // back, or the two changes would be split.
        first.Material.SetFloat(Dissolve, 0.4f);
        first.Material.Color = Color.Red;

        Assert.Same(first.Material, first.DrawMaterial);
        Assert.True(first.Material.IsInstance);
        Assert.Same(shared, first.Material.Source);
        Assert.Equal(0.4f, first.DrawMaterial.GetFloat(Dissolve));
        Assert.Equal(1f, shared.GetFloat(Dissolve));
        Assert.Equal(Color.Gray, shared.Color);
        // The second renderer's Material was never read, so it still draws with the shared one.
        Assert.Same(shared, second.DrawMaterial);
    }

    [Fact]
    public void ReplacingTheSharedMaterialDropsTheInstance()
    {
        var data = new MeshRenderData(null, new Material("A", Color.White));
        data.Material.SetFloat(Dissolve, 0.5f);
        var other = new Material("B", Color.Black);

        data.SharedMaterial = other;

        // DrawMaterial has to be checked first, because reading Material on the next line creates
        // a new instance that would then be drawn.
        Assert.Same(other, data.DrawMaterial);
        Assert.Same(other, data.Material.Source);
    }

    /// <summary>
    /// Factors outside 0 to 1 are clamped, and NaN counts as 0. Red over black makes the R channel
    /// equal to the clamped factor.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void ColorLerpClampsItsFactor(float t, float expectedRed) =>
        Assert.Equal(expectedRed, Color.Lerp(Color.Black, Color.Red, t).R, 5);
}
