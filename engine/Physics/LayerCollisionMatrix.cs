namespace EmberWings.Engine;

/// <summary>
/// Which layer pairs produce contacts and triggers in a physics step (queries use their own masks).
/// Every pair collides until told otherwise.
/// </summary>
public sealed class LayerCollisionMatrix
{
    private readonly uint[] collides = new uint[Layers.Count];

    public LayerCollisionMatrix() => Reset();

    public void SetIgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        if (ignore)
        {
            collides[layerA] &= ~(1u << layerB);
            collides[layerB] &= ~(1u << layerA);
        }
        else
        {
            collides[layerA] |= 1u << layerB;
            collides[layerB] |= 1u << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        return !Collides(layerA, layerB);
    }

    /// <summary>Makes every pair collide again.</summary>
    public void Reset() => Array.Fill(collides, uint.MaxValue);

    internal bool Collides(int layerA, int layerB) => (collides[layerA] & (1u << layerB)) != 0;

    private static void CheckLayer(int layer, string paramName)
    {
        if ((uint)layer >= Layers.Count)
        {
            throw new ArgumentOutOfRangeException(paramName, layer, "A layer is 0..31.");
        }
    }
}
