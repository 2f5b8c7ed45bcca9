/*
 * Pins the layer names to their indices, the masks built from names, and the symmetric matrix of
 * ignored layer pairs. Indices run from 0 to 31, one for each bit of a mask.
 */
using EmberWings.Engine;

namespace Engine.Tests.Physics;

public sealed class LayersTests
{
    /// <summary>
    /// The last three rows must not resolve; "enemy" among them shows that case matters.
    /// </summary>
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Player", 3)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("AvoidanceLayer", 6)]
    [InlineData("Enemy", 7)]
    [InlineData("Killed", 8)]
    [InlineData("MergeItem", 9)]
    [InlineData("Ally", 10)]
    [InlineData("MiniMap", 11)]
    [InlineData("enemy", -1)]
    [InlineData("Nothing", -1)]
    [InlineData("", -1)]
    public void NamesResolveToStableIndices(string name, int layer)
    {
        Assert.Equal(layer, Layers.NameToLayer(name));
        // The way back is checked too: -1 gives an empty name rather than an exception.
        Assert.Equal(layer < 0 ? string.Empty : name, Layers.LayerToName(layer));
    }

    [Fact]
    public void MasksCombineKnownNamesAndSkipUnknownOnes()
    {
        // Enemy is bit 7 and Player bit 3, so the mask is 128 + 8 = 136; the unknown name adds no
        // bit.
        Assert.Equal((1 << 7) | (1 << 3), Layers.GetMask("Enemy", "Player", "Nothing"));
        Assert.Equal(0, Layers.GetMask());
        // 31 is a valid index without a name and 32 is past the range; both read as empty.
        Assert.Equal(string.Empty, Layers.LayerToName(31));
        Assert.Equal(string.Empty, Layers.LayerToName(32));
    }

    [Fact]
    public void TheCollisionMatrixIsSymmetricAndChecksItsLayers()
    {
        var matrix = new LayerCollisionMatrix();
        Assert.False(matrix.GetIgnoreLayerCollision(Layers.Killed, Layers.Player));

        // Set in one order and read in the other, so a matrix that stored just one half would
        // fail.
        matrix.SetIgnoreLayerCollision(Layers.Player, Layers.Killed);
        Assert.True(matrix.GetIgnoreLayerCollision(Layers.Killed, Layers.Player));
        Assert.False(matrix.GetIgnoreLayerCollision(Layers.Killed, Layers.Default));

        matrix.SetIgnoreLayerCollision(Layers.Killed, Layers.Player, false);
        Assert.False(matrix.GetIgnoreLayerCollision(Layers.Player, Layers.Killed));
        // Unlike a name lookup, setting an index outside 0 to 31 throws, both in the matrix and on
        // a collider.
        Assert.Throws<ArgumentOutOfRangeException>(() => matrix.SetIgnoreLayerCollision(32, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SphereCollider().Layer = -1);
    }
}
