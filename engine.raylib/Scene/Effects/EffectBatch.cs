using System.Numerics;
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// Particles as soft round sprites facing the camera and trails as thin ribbons turned to the eye, all with the
/// one <see cref="SoftSprite"/> and premultiplied blending: smoke covers what is behind it, fire and sparks add
/// light, and fire cools from one into the other over its life. Each kind is one batch, smoke first (furthest
/// effect first), so the glow of fire and tracers sits on top of the smoke around it. Effects are see-through and
/// seen from both sides, so they neither write depth nor cull faces.
/// </summary>
internal sealed class EffectBatch : IDisposable
{
    // The renderer's immediate quads are counted in vertices.
    private const int QuadVertices = 4;

    private const float ByteScale = 255f;

    private readonly SoftSprite sprite = new();
    private float[] smokeDepths = new float[16];
    private int[] smokeEffects = new int[16];

    public void Load() => sprite.Load();

    /// <summary>Sprites drawn by the last pass, for the frame statistics.</summary>
    public int Quads { get; private set; }

    /// <summary>The sprite texture every effect draws with.</summary>
    public uint Texture => sprite.Id;

    public void Draw(RenderWorld render, int mask, in EffectView view)
    {
        var particles = render.Particles;
        var trails = render.Trails;
        Quads = 0;
        if (particles.Count == 0 && trails.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(sprite.Id);

        // Smoke: the effects furthest from the eye first, so nearer smoke covers further smoke.
        var smokeCount = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            var effect = particles[i];
            if (effect.Blend == ParticleBlend.Smoke && Visible(effect, mask))
            {
                AddSmoke(ref smokeCount, i, Vector3.DistanceSquared(effect.Transform.Position, view.Eye));
            }
        }

        Array.Sort(smokeDepths, smokeEffects, 0, smokeCount);
        for (var i = smokeCount - 1; i >= 0; i--)
        {
            Sprites(particles[smokeEffects[i]], view);
        }

        Trails(trails, mask, ParticleBlend.Smoke, view);
        for (var i = 0; i < particles.Count; i++)
        {
            if (particles[i].Blend == ParticleBlend.Fire && Visible(particles[i], mask))
            {
                Sprites(particles[i], view);
            }
        }

        for (var i = 0; i < particles.Count; i++)
        {
            if (particles[i].Blend == ParticleBlend.Glow && Visible(particles[i], mask))
            {
                Sprites(particles[i], view);
            }
        }

        Trails(trails, mask, ParticleBlend.Glow, view);
        Trails(trails, mask, ParticleBlend.Fire, view);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        RL.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => sprite.Dispose();

    /// <summary>How much of a particle's light is added rather than covering: fire is all glow at first and cools to smoke.</summary>
    internal static float Glow(ParticleBlend blend, float normalizedAge) => blend switch
    {
        ParticleBlend.Glow => 1f,
        ParticleBlend.Smoke => 0f,
        _ => 1f - Math.Clamp((normalizedAge - 0.15f) / 0.45f, 0f, 1f),
    };

    /// <summary>A colour with its cover ready for premultiplied blending: light times cover, and cover kept only for the part that is not glow.</summary>
    internal static Rgba Premultiplied(Color color, float strength, float glow)
    {
        var cover = Math.Clamp(color.A * strength, 0f, 1f);
        return new Rgba(
            ToByte(color.R * cover),
            ToByte(color.G * cover),
            ToByte(color.B * cover),
            ToByte(cover * (1f - glow)));
    }

    private static bool Visible(Behaviour effect, int mask) => effect.IsActiveAndEnabled && (mask & (1 << (effect.SceneObject.Layer & 31))) != 0;

    private static byte ToByte(float value) => (byte)Math.Clamp((int)((value * ByteScale) + 0.5f), 0, 255);

    private void AddSmoke(ref int count, int index, float distanceSquared)
    {
        if (count == smokeDepths.Length)
        {
            Array.Resize(ref smokeDepths, count * 2);
            Array.Resize(ref smokeEffects, count * 2);
        }

        smokeDepths[count] = distanceSquared;
        smokeEffects[count] = index;
        count++;
    }

    private void Sprites(ParticleEffect effect, in EffectView view)
    {
        var blend = effect.Blend;
        foreach (ref readonly var p in effect.LiveParticles)
        {
            if (!view.Sprite(p.Position, p.Size * 0.5f, out var half, out var strength))
            {
                continue;
            }

            var color = Premultiplied(p.Color, strength, Glow(blend, p.NormalizedAge));
            if (color == default)
            {
                continue;
            }

            var right = view.Right * half;
            var up = view.Up * half;
            var c = p.Position;
            Quad(c - right + up, c - right - up, c + right - up, c + right + up, color);
            Quads++;
        }
    }

    private static void Trails(IReadOnlyList<TrailRenderer> trails, int mask, ParticleBlend blend, in EffectView view)
    {
        for (var i = 0; i < trails.Count; i++)
        {
            var trail = trails[i];
            if (trail.Blend == blend && Visible(trail, mask))
            {
                Ribbon(trail.Trail, view);
            }
        }
    }

    /// <summary>
    /// A ribbon a fixed world width across, each segment turned to the eye and cut short before it reaches it; the
    /// texture is read across the sprite's middle, so its edges fall off as softly as a particle's.
    /// </summary>
    private static void Ribbon(Trail trail, in EffectView view)
    {
        var count = trail.Count;
        if (count < 2)
        {
            return;
        }

        var halfWidth = trail.Width * 0.5f;
        var glow = trail.Blend == ParticleBlend.Smoke ? 0f : 1f;
        var previous = trail[0];
        var previousFade = trail.FadeAt(0);
        for (var i = 1; i < count; i++)
        {
            var point = trail[i];
            var fade = trail.FadeAt(i);
            var a = previous.Position;
            var b = point.Position;
            var startFade = previousFade;
            previous = point;
            previousFade = fade;
            if (!view.Clip(a, b, out var from, out var to))
            {
                continue;
            }

            var start = Vector3.Lerp(a, b, from);
            var end = Vector3.Lerp(a, b, to);
            var side = Vector3.Cross(end - start, Vector3.Lerp(start, end, 0.5f) - view.Eye);
            var sideLength = side.Length();
            // Seen exactly end-on a segment covers no more than its width: nothing worth drawing.
            if (!(sideLength > 1e-6f))
            {
                continue;
            }

            side /= sideLength;
            var fadeStart = startFade + ((fade - startFade) * from);
            var fadeEnd = startFade + ((fade - startFade) * to);
            var colorStart = End(trail, view, start, halfWidth, fadeStart, glow, out var halfStart);
            var colorEnd = End(trail, view, end, halfWidth, fadeEnd, glow, out var halfEnd);
            Rlgl.CheckRenderBatchLimit(QuadVertices);
            Rlgl.Begin(DrawMode.Quads);
            Vertex(start + (side * halfStart), 0.5f, 0f, colorStart);
            Vertex(start - (side * halfStart), 0.5f, 1f, colorStart);
            Vertex(end - (side * halfEnd), 0.5f, 1f, colorEnd);
            Vertex(end + (side * halfEnd), 0.5f, 0f, colorEnd);
            Rlgl.End();
        }
    }

    private static Rgba End(Trail trail, in EffectView view, Vector3 position, float halfWidth, float fade, float glow, out float half)
    {
        var depth = view.Depth(position);
        var strength = view.Strength(position, depth);
        half = view.RibbonHalf(halfWidth * fade, depth);
        view.KeepAPixel(depth, ref half, ref strength);
        return Premultiplied(Color.Lerp(trail.EndColor, trail.StartColor, fade), strength, glow);
    }

    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba color)
    {
        Rlgl.CheckRenderBatchLimit(QuadVertices);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(a, 0f, 0f, color);
        Vertex(b, 0f, 1f, color);
        Vertex(c, 1f, 1f, color);
        Vertex(d, 1f, 0f, color);
        Rlgl.End();
    }

    private static void Vertex(Vector3 engine, float u, float v, Rgba color)
    {
        var p = AxisMirror.ToRenderer(engine);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
