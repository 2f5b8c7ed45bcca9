using System.Numerics;

namespace Korin.Tutorial;

/// <summary>Where a highlight stands (screen pixels) and how big it is (canvas units).</summary>
public struct HighlightPosSize
{
    public Vector2 posScreen;
    public Vector2 sizeDelta;

    public HighlightPosSize(Vector2 posScreen, Vector2 sizeDelta)
    {
        this.posScreen = posScreen;
        this.sizeDelta = sizeDelta;
    }
}
