using System.Numerics;
using System.Runtime.CompilerServices;
using EmberWings.Engine;
using Game.Missions.Common;
using Game.Missions.Levels;

namespace Game.Scenery;

/// <summary>The kind of country a mission is flown over.</summary>
internal enum Land
{
    Meadow,
    Forest,
    Rocky,
    River,
    Coast,
}

/// <summary>
/// The ground of one mission, all from the level's seed: hills shaped for its kind of country, a river or a coast
/// with water, level pads where the targets stand, faces painted by height band (sand, grass, rock, snow) with
/// meadow patches, and woods and boulders merged into a few large meshes so hundreds of trees cost a few draws.
/// </summary>
internal sealed class Landscape
{
    public const float TerrainSize = 900f;

    /// <summary>
    /// How far out from the map's centre the ground goes on, flat, past the shaped terrain: beyond where the fog
    /// hides everything from anywhere the plane can reach, so the view always has a ground and a horizon.
    /// </summary>
    public const float FarGroundExtent = 4000f;

    // The outermost band of the terrain eases down to the far ground's height, so the map has no edge to see; a
    // coast's land drops into the sea over a shorter band, outside the part of the map that is flown over.
    private const float RimBand = 60f, CoastRimBand = 45f;

    // Decor covers what the camera sees from the spawn on: the target area and the hills around it.
    private const float DecorMinX = -300f, DecorMaxX = 300f, DecorMinZ = -260f, DecorMaxZ = 430f;
    private const float ChunkSize = 115f;
    private const float PadRadius = 9f, PadBlend = 16f;

    private static readonly Color sand = Color.FromBytes(206, 188, 138);
    private static readonly Color wetSand = Color.FromBytes(168, 150, 108);
    private static readonly Color rock = Color.FromBytes(116, 110, 106);
    private static readonly Color darkRock = Color.FromBytes(92, 88, 88);
    private static readonly Color snow = Color.FromBytes(240, 243, 248);
    private static readonly Color alpine = Color.FromBytes(110, 122, 80);
    private static readonly Color dryGrass = Color.FromBytes(150, 144, 86);
    private static readonly Color bark = Color.FromBytes(104, 72, 46);
    private static readonly Color pine = Color.FromBytes(38, 82, 56);
    private static readonly Color pineLight = Color.FromBytes(54, 100, 60);
    private static readonly Color broadleaf = Color.FromBytes(76, 120, 52);
    private static readonly Color broadleafWarm = Color.FromBytes(118, 126, 52);
    private static readonly Color stone = Color.FromBytes(132, 128, 124);
    private static readonly HostLocal<Material> material = new(() => new Material("Landscape", Color.White));

    // The decor needs what the ground was shaped with (its water above all), which the field alone does not keep.
    private static readonly ConditionalWeakTable<HeightField, Landscape> shaped = new();

    private readonly LevelDefinition level;
    private readonly int seed;
    private readonly Color lightGrass;
    private readonly Color darkGrass;
    private readonly float snowAbove;

    private Landscape(LevelDefinition level)
    {
        this.level = level;
        seed = level.TerrainSeed;
        (lightGrass, darkGrass) = level.Land switch
        {
            Land.Forest => (Color.FromBytes(96, 130, 62), Color.FromBytes(60, 96, 50)),
            Land.Rocky => (Color.FromBytes(116, 132, 74), Color.FromBytes(82, 108, 60)),
            Land.Coast => (Color.FromBytes(118, 146, 74), Color.FromBytes(80, 118, 60)),
            _ => (Color.FromBytes(108, 142, 68), Color.FromBytes(70, 108, 54)),
        };
        snowAbove = level.Land == Land.Rocky ? 0.66f : 0.86f;
        Field = Generate();
    }

    public HeightField Field { get; }

    /// <summary>The height of the water's surface, or null on dry land.</summary>
    public float? WaterLevel { get; private set; }

    /// <summary>The height the terrain's edges come down to and the far ground lies at.</summary>
    public float RimHeight { get; private set; }

    /// <summary>The terrain and its water as scene objects; the field is what targets and the spawn stand on.</summary>
    public static HeightField BuildGround(LevelDefinition level)
    {
        var land = new Landscape(level);
        land.BuildTerrain();
        // By the sea the far ground is the open sea; elsewhere, a plain of meadow that the fog melts into the sky.
        if (level.Land != Land.Coast)
        {
            land.BuildFarGround();
        }

        if (land.WaterLevel is { } water)
        {
            land.BuildWater(water, Atmosphere.Of(level.Daylight).WaterTint, level.Land == Land.Coast ? FarGroundExtent * 2f : TerrainSize * 1.6f);
        }

        shaped.AddOrUpdate(land.Field, land);
        return land.Field;
    }

    /// <summary>The woods and boulders on ground <see cref="BuildGround"/> shaped for the same level.</summary>
    public static void ScatterDecor(LevelDefinition level, HeightField field)
    {
        if (!shaped.TryGetValue(field, out var land) || land.level != level)
        {
            throw new ArgumentException($"{level.Name}'s ground was not shaped by {nameof(BuildGround)}", nameof(field));
        }

        land.ScatterDecor();
    }

    private HeightField Generate()
    {
        var field = new TerrainGenerator(new TerrainSettings
        {
            Seed = seed,
            Size = TerrainSize,
            Resolution = 113,
            HeightScale = level.Land == Land.Rocky ? level.HeightScale * 1.6f : level.HeightScale,
            FeatureSize = level.Land == Land.Rocky ? 170f : 220f,
            // The target area in front of the opening view is kept low and gentle.
            SpawnPoint = new Vector2(0f, 70f),
            FlatRadius = 45f,
            FlatBlend = 140f,
        }).Generate();

        var ground = field.GetHeight(0f, 70f);
        if (level.Land is Land.River or Land.Coast)
        {
            // Below the target area and below most of the land, so the water lies in the valleys, not over the hills.
            var water = MathF.Min(ground - 3.5f, LowGround(field));
            WaterLevel = water;
            var side = (seed & 1) == 0 ? 1f : -1f;
            Reshape(field, (x, z, h) => level.Land == Land.River ? RiverBed(side, x, z, h, water) : Shore(side, x, z, h, water));
        }

        // The coast's land ends in the sea bed; other land in a low plain just above any river.
        RimHeight = level.Land switch
        {
            Land.Coast => WaterLevel!.Value - 12f,
            Land.River => WaterLevel!.Value + 3f,
            _ => LowGround(field),
        };
        var rim = RimHeight;
        var band = level.Land == Land.Coast ? CoastRimBand : RimBand;
        var min = field.Origin;
        Reshape(field, (x, z, h) =>
        {
            var edge = MathF.Min(MathF.Min(x - min.X, min.X + TerrainSize - x), MathF.Min(z - min.Z, min.Z + TerrainSize - z));
            return rim + ((h - rim) * SmoothStep(edge / band));
        });

        foreach (var target in level.Targets)
        {
            if (Flies(target.Type))
            {
                continue;
            }

            var pad = field.GetHeight(target.X, target.Z);
            if (WaterLevel is { } w)
            {
                pad = MathF.Max(pad, w + 1.5f);
            }

            Reshape(field, (x, z, h) =>
            {
                var d = Vector2.Distance(new Vector2(x, z), new Vector2(target.X, target.Z));
                return pad + ((h - pad) * SmoothStep((d - PadRadius) / PadBlend));
            });
        }

        if (level.KeepsClear is { } road)
        {
            SmoothWhere(field, road);
        }

        return field;
    }

    /// <summary>
    /// Evens out the ground where <paramref name="inside"/> holds (a convoy's road), each point the average of the
    /// ground about two cells round it, so vehicles roll along it instead of over every bump of the hills.
    /// </summary>
    private static void SmoothWhere(HeightField field, Func<float, float, bool> inside)
    {
        var n = field.SamplesPerSide;
        for (var pass = 0; pass < 2; pass++)
        {
            var before = new float[n * n];
            for (var iz = 0; iz < n; iz++)
            {
                for (var ix = 0; ix < n; ix++)
                {
                    before[(iz * n) + ix] = field[ix, iz];
                }
            }

            for (var iz = 0; iz < n; iz++)
            {
                for (var ix = 0; ix < n; ix++)
                {
                    if (!inside(field.Origin.X + (ix * field.CellSize), field.Origin.Z + (iz * field.CellSize)))
                    {
                        continue;
                    }

                    var sum = 0f;
                    var count = 0;
                    for (var dz = -2; dz <= 2; dz++)
                    {
                        for (var dx = -2; dx <= 2; dx++)
                        {
                            var x = Math.Clamp(ix + dx, 0, n - 1);
                            var z = Math.Clamp(iz + dz, 0, n - 1);
                            sum += before[(z * n) + x];
                            count++;
                        }
                    }

                    field[ix, iz] = sum / count;
                }
            }
        }
    }

    /// <summary>The height a tenth of the land lies below.</summary>
    private static float LowGround(HeightField field)
    {
        var n = field.SamplesPerSide;
        var heights = new float[n * n];
        for (var iz = 0; iz < n; iz++)
        {
            for (var ix = 0; ix < n; ix++)
            {
                heights[(iz * n) + ix] = field[ix, iz];
            }
        }

        Array.Sort(heights);
        return field.Origin.Y + heights[heights.Length / 10];
    }

    /// <summary>A river winding through the map beside the target area, cut a little below the water.</summary>
    private float RiverBed(float side, float x, float z, float h, float water)
    {
        var centre = side * (82f + (22f * MathF.Sin((z / 120f) + seed)));
        var d = MathF.Abs(x - centre);
        var bed = water - 2.5f;
        return MathF.Min(h, bed + ((h - bed) * SmoothStep((d - 10f) / 22f)));
    }

    /// <summary>One side of the map falls away into the sea along a wavering shoreline.</summary>
    private float Shore(float side, float x, float z, float h, float water)
    {
        var shoreline = 110f + (24f * MathF.Sin((z / 95f) + seed));
        var t = SmoothStep(((side * x) - shoreline) / 80f);
        return h + ((water - 12f - h) * t);
    }

    private void BuildTerrain()
    {
        var terrain = new SceneObject("Terrain") { Layer = LayerC.DefaultLayer };
        var renderer = terrain.AddBehaviour<MeshRenderer>();
        renderer.Mesh = TerrainMesh.Build(Field, FaceColor);
        renderer.SharedMaterial = material.Value;
        terrain.AddBehaviour<TerrainColliderBehaviour>().Field = Field;
    }

    private Color FaceColor(Vector3 centre, Vector3 normal, float heightFraction)
    {
        Color color;
        if (WaterLevel is { } water && centre.Y < water + 1.4f)
        {
            color = centre.Y < water ? wetSand : sand;
        }
        else if (normal.Y < 0.72f)
        {
            color = Patch(centre, 40f, 101) > 0.5f ? rock : darkRock;
        }
        else if (heightFraction > snowAbove && normal.Y > 0.8f)
        {
            color = snow;
        }
        else if (heightFraction > snowAbove - 0.16f)
        {
            color = Patch(centre, 30f, 103) > 0.45f ? rock : alpine;
        }
        else
        {
            // Light and dark meadow in broad patches, dry grass here and there, darker ground under the woods.
            color = Color.Lerp(lightGrass, darkGrass, SmoothStep((Patch(centre, 70f, 107) - 0.35f) / 0.3f));
            if (Patch(centre, 90f, 109) > 0.68f)
            {
                color = Color.Lerp(color, dryGrass, 0.6f);
            }

            color = Color.Lerp(color, darkGrass, WoodDensity(centre.X, centre.Z) * 0.6f);
        }

        // Neighbouring facets differ a little in shade, so the low-poly surface reads even where the slope does not.
        return Shade(color, 0.95f + (0.1f * Hash(centre.X, centre.Z)));
    }

    /// <summary>
    /// A flat ring of meadow round the terrain out to <see cref="FarGroundExtent"/>, in broad facets that grow
    /// with the distance, each its own shade, so the ground reads as low-poly land as far as the fog lets it be seen.
    /// </summary>
    private void BuildFarGround()
    {
        var half = TerrainSize * 0.5f;
        ReadOnlySpan<float> outward = [0f, 120f, 280f, 520f, 900f, 1500f, 2400f, FarGroundExtent - half];
        Span<float> lines = stackalloc float[outward.Length * 2];
        for (var i = 0; i < outward.Length; i++)
        {
            lines[outward.Length - 1 - i] = -half - outward[i];
            lines[outward.Length + i] = half + outward[i];
        }

        var b = new MeshBuilder();
        for (var iz = 0; iz < lines.Length - 1; iz++)
        {
            for (var ix = 0; ix < lines.Length - 1; ix++)
            {
                // The middle cell is the terrain itself.
                if (ix == outward.Length - 1 && iz == outward.Length - 1)
                {
                    continue;
                }

                float x0 = lines[ix], x1 = lines[ix + 1], z0 = lines[iz], z1 = lines[iz + 1];
                var tone = Hash((x0 + x1) * 0.01f, (z0 + z1) * 0.01f);
                var color = Shade(Color.Lerp(lightGrass, darkGrass, 0.35f + (0.4f * tone)), 0.95f + (0.1f * Hash(z0 * 0.01f, x0 * 0.01f)));
                b.AddQuad(new Vector3(x0, RimHeight, z0), new Vector3(x0, RimHeight, z1), new Vector3(x1, RimHeight, z1), new Vector3(x1, RimHeight, z0), color);
            }
        }

        var far = new SceneObject("Far Ground") { Layer = LayerC.DefaultLayer };
        var renderer = far.AddBehaviour<MeshRenderer>();
        renderer.Mesh = b.ToMesh("Far Ground");
        renderer.SharedMaterial = material.Value;
    }

    private void BuildWater(float water, Color tint, float size)
    {
        var flat = new HeightField(25, size, new Vector3(-size * 0.5f, water, -size * 0.5f));
        var waterObject = new SceneObject("Water");
        var renderer = waterObject.AddBehaviour<MeshRenderer>();
        renderer.Mesh = TerrainMesh.Build(flat, (c, _, _) => Shade(tint, 0.94f + (0.12f * Hash(c.X, c.Z))));
        renderer.SharedMaterial = material.Value;
    }

    private void ScatterDecor()
    {
        var columns = (int)MathF.Ceiling((DecorMaxX - DecorMinX) / ChunkSize);
        var rows = (int)MathF.Ceiling((DecorMaxZ - DecorMinZ) / ChunkSize);
        var chunks = new MeshBuilder?[columns * rows];
        var (trees, rocks) = level.Land switch
        {
            Land.Forest => (1300, 120),
            Land.Rocky => (420, 380),
            Land.Coast => (560, 140),
            _ => (720, 160),
        };
        var random = new RandomSource(seed * 7919);
        var pines = new[] { Pine(pine), Pine(pineLight) };
        var rounds = new[] { Broadleaf(broadleaf), Broadleaf(broadleafWarm) };
        var boulder = Boulder();
        for (var attempts = 0; (trees > 0 || rocks > 0) && attempts < 40000; attempts++)
        {
            var x = random.Range(DecorMinX, DecorMaxX);
            var z = random.Range(DecorMinZ, DecorMaxZ);
            var isRock = rocks > 0 && (trees == 0 || random.Value < 0.22f);
            var y = Field.GetHeight(x, z);
            if (NearTarget(x, z) || level.KeepsClear?.Invoke(x, z) == true || (WaterLevel is { } w && y < w + 1.6f))
            {
                continue;
            }

            var normal = Field.GetNormal(x, z);
            var heightFraction = (y - Field.Origin.Y - Field.MinHeight) / MathF.Max(1f, Field.MaxHeight - Field.MinHeight);
            Mesh mesh;
            float scale;
            if (isRock)
            {
                if (random.Value > 0.35f + (0.65f * (1f - normal.Y) * 3f) && level.Land != Land.Rocky)
                {
                    continue;
                }

                mesh = boulder;
                scale = random.Range(1.4f, 3.4f);
                rocks--;
            }
            else
            {
                // Woods grow in clumps, on gentle slopes, below the snow.
                if (normal.Y < 0.82f || heightFraction > snowAbove - 0.1f || random.Value > 0.08f + WoodDensity(x, z))
                {
                    continue;
                }

                var usePine = Patch(new Vector3(x, 0f, z), 120f, 113) + (level.Land == Land.Rocky ? 0.3f : 0f) > 0.5f;
                var kinds = usePine ? pines : rounds;
                mesh = kinds[random.Index(kinds.Length)];
                scale = random.Range(2.2f, 3.6f);
                trees--;
            }

            var chunk = (Math.Min(columns - 1, (int)((x - DecorMinX) / ChunkSize)) * rows) + Math.Min(rows - 1, (int)((z - DecorMinZ) / ChunkSize));
            var builder = chunks[chunk] ??= new MeshBuilder();
            var place = Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateRotationY(random.Range(0f, MathF.Tau))
                * Matrix4x4.CreateTranslation(x, y - 0.2f, z);
            builder.Append(mesh, place, Color.White);
        }

        for (var i = 0; i < chunks.Length; i++)
        {
            if (chunks[i] is not { } builder)
            {
                continue;
            }

            var woods = new SceneObject("Woods");
            var renderer = woods.AddBehaviour<MeshRenderer>();
            renderer.Mesh = builder.ToMesh($"Woods {i}");
            renderer.SharedMaterial = material.Value;
        }
    }

    /// <summary>0 in open meadow, toward 1 in the middle of a wood.</summary>
    private float WoodDensity(float x, float z)
    {
        var (from, to) = level.Land == Land.Forest ? (0.32f, 0.6f) : (0.5f, 0.72f);
        return SmoothStep((Patch(new Vector3(x, 0f, z), 75f, 127) - from) / (to - from));
    }

    private bool NearTarget(float x, float z)
    {
        foreach (var target in level.Targets)
        {
            var clearance = target.Type == TargetType.Warship ? 22f : 16f;
            if (!Flies(target.Type) && Vector2.DistanceSquared(new Vector2(x, z), new Vector2(target.X, target.Z)) < clearance * clearance)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Flies(TargetType type) => type is TargetType.Plane or TargetType.Zeppelin;

    private float Patch(Vector3 at, float size, int salt) => ValueNoise.Fractal(seed + salt, at.X / size, at.Z / size, 2);

    private static Mesh Pine(Color leaves)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cylinder(0.12f, 0.8f, 5), Matrix4x4.CreateTranslation(0f, 0.4f, 0f), bark);
        b.Append(MeshPrimitives.Cone(0.62f, 1f, 7), Matrix4x4.CreateTranslation(0f, 1.1f, 0f), leaves);
        b.Append(MeshPrimitives.Cone(0.44f, 0.85f, 7), Matrix4x4.CreateTranslation(0f, 1.8f, 0f), Shade(leaves, 1.08f));
        return b.ToMesh("Model Pine");
    }

    private static Mesh Broadleaf(Color leaves)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cylinder(0.13f, 1f, 5), Matrix4x4.CreateTranslation(0f, 0.5f, 0f), bark);
        b.Append(MeshPrimitives.Sphere(0.62f, 7, 4), Matrix4x4.CreateScale(1f, 0.85f, 1f) * Matrix4x4.CreateTranslation(0f, 1.45f, 0f), leaves);
        return b.ToMesh("Model Broadleaf");
    }

    private static Mesh Boulder()
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Sphere(0.5f, 6, 4), Matrix4x4.CreateScale(1.2f, 0.7f, 1f) * Matrix4x4.CreateTranslation(0f, 0.25f, 0f), stone);
        return b.ToMesh("Model Boulder");
    }

    /// <summary>Moves every grid point's height through <paramref name="shape"/>(world x, world z, height).</summary>
    private static void Reshape(HeightField field, Func<float, float, float, float> shape)
    {
        for (var iz = 0; iz < field.SamplesPerSide; iz++)
        {
            for (var ix = 0; ix < field.SamplesPerSide; ix++)
            {
                var x = field.Origin.X + (ix * field.CellSize);
                var z = field.Origin.Z + (iz * field.CellSize);
                field[ix, iz] = shape(x, z, field[ix, iz]);
            }
        }
    }

    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static float Hash(float x, float z)
    {
        var h = (uint)((int)MathF.Floor(x * 3.1f) * 73856093) ^ (uint)((int)MathF.Floor(z * 3.1f) * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xffff) / 65535f;
    }

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
