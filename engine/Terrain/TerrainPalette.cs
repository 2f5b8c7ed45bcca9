namespace EmberWings.Engine;

/// <summary>
/// Terrain face colours by height and slope. Heights are fractions of the field's height range, so one palette
/// suits any height scale.
/// </summary>
public sealed record TerrainPalette
{
    public Color Sand { get; init; } = new(0.86f, 0.8f, 0.58f);

    public Color Grass { get; init; } = new(0.36f, 0.62f, 0.3f);

    public Color Rock { get; init; } = new(0.48f, 0.45f, 0.42f);

    public Color Snow { get; init; } = new(0.95f, 0.96f, 0.98f);

    /// <summary>Faces below this fraction of the height range are sand.</summary>
    public float SandBelow { get; init; } = 0.06f;

    /// <summary>Faces above this fraction of the height range are snow, unless steep.</summary>
    public float SnowAbove { get; init; } = 0.75f;

    /// <summary>Faces whose normal's Y is below this are rock: too steep for grass or snow.</summary>
    public float RockBelowNormalY { get; init; } = 0.75f;

    public static TerrainPalette Default { get; } = new();

    public Color ColorFor(float heightFraction, float normalY)
    {
        if (normalY < RockBelowNormalY)
        {
            return Rock;
        }

        if (heightFraction < SandBelow)
        {
            return Sand;
        }

        return heightFraction > SnowAbove ? Snow : Grass;
    }
}
