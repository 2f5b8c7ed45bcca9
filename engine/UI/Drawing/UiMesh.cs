using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Interface triangles in screen pixels (y up), three corners each, cut to the current clip: the intersection
/// of the masks the drawing is inside. The renderer fills it one graphic at a time and hands it to the screen;
/// the buffers are kept, so a still interface draws without allocating.
/// </summary>
public sealed class UiMesh
{
    /// <summary>The most corners one added polygon may have.</summary>
    public const int MaxPolygon = 128;

    /// <summary>The most corners a clip keeps; a deeper cut than this keeps its first corners' shape.</summary>
    public const int MaxClip = 128;

    private const int MaxDepth = 16;

    private readonly Vector2[][] clips = new Vector2[MaxDepth][];
    private readonly int[] clipCounts = new int[MaxDepth];
    private readonly UiVertex[] scratchA = new UiVertex[MaxPolygon + MaxClip + 2];
    private readonly UiVertex[] scratchB = new UiVertex[MaxPolygon + MaxClip + 2];
    private UiVertex[] vertices = new UiVertex[768];
    private int count;
    private int depth;
    private int overflow;

    public UiMesh()
    {
        for (var i = 0; i < MaxDepth; i++)
        {
            clips[i] = new Vector2[MaxClip];
        }
    }

    /// <summary>The triangles added since the last <see cref="Clear"/>, three corners each.</summary>
    public ReadOnlySpan<UiVertex> Triangles => vertices.AsSpan(0, count);

    /// <summary>How many masks the drawing is inside.</summary>
    public int ClipDepth => depth + overflow;

    /// <summary>The current clip, counter-clockwise; empty both outside every mask and inside one that hides everything.</summary>
    public ReadOnlySpan<Vector2> Clip => depth == 0 ? [] : clips[depth - 1].AsSpan(0, clipCounts[depth - 1]);

    /// <summary>Drops the triangles; the clip stays.</summary>
    public void Clear() => count = 0;

    /// <summary>Drops the triangles and every clip, so one badly nested canvas cannot clip the next.</summary>
    public void Reset()
    {
        count = 0;
        depth = 0;
        overflow = 0;
    }

    /// <summary>Clips what follows to the convex <paramref name="polygon"/> (screen, either winding) inside the current clip.</summary>
    public void PushClip(ReadOnlySpan<Vector2> polygon)
    {
        if (depth == MaxDepth)
        {
            // Deeper masks than this do not occur; keep the outer clip rather than lose the pairing.
            overflow++;
            return;
        }

        var n = Math.Min(polygon.Length, MaxPolygon);
        var clockwise = PolygonClip.SignedArea(polygon[..n]) < 0f;
        for (var i = 0; i < n; i++)
        {
            scratchA[i] = new UiVertex(polygon[clockwise ? n - 1 - i : i], default, default);
        }

        if (depth > 0)
        {
            n = PolygonClip.Convex(scratchA, scratchB, n, Clip);
        }

        n = Math.Min(n, MaxClip);
        var target = clips[depth];
        for (var i = 0; i < n; i++)
        {
            target[i] = scratchA[i].Position;
        }

        clipCounts[depth] = n < 3 ? 0 : n;
        depth++;
    }

    public void PopClip()
    {
        if (overflow > 0)
        {
            overflow--;
        }
        else if (depth > 0)
        {
            depth--;
        }
    }

    /// <summary>Adds a convex polygon given in screen pixels, cut to the clip, as a fan of triangles.</summary>
    public void AddPolygon(ReadOnlySpan<UiVertex> polygon)
    {
        var n = Math.Min(polygon.Length, MaxPolygon);
        polygon[..n].CopyTo(scratchA);
        Emit(n);
    }

    /// <summary>Adds a convex polygon given as fractions of <paramref name="quad"/>, mapped onto it and cut to the clip.</summary>
    public void AddPolygon(ReadOnlySpan<UiVertex> fractions, in UiQuad quad)
    {
        var n = Math.Min(fractions.Length, MaxPolygon);
        for (var i = 0; i < n; i++)
        {
            var v = fractions[i];
            scratchA[i] = v with { Position = quad.Map(v.Position) };
        }

        Emit(n);
    }

    private void Emit(int n)
    {
        if (depth > 0)
        {
            var clip = Clip;
            if (clip.Length == 0)
            {
                return;
            }

            n = PolygonClip.Convex(scratchA, scratchB, n, clip);
        }

        if (n < 3)
        {
            return;
        }

        var needed = count + ((n - 2) * 3);
        if (needed > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(needed, vertices.Length * 2));
        }

        for (var i = 2; i < n; i++)
        {
            vertices[count++] = scratchA[0];
            vertices[count++] = scratchA[i - 1];
            vertices[count++] = scratchA[i];
        }
    }
}
