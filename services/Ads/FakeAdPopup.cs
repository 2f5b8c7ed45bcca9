using EmberWings.Engine;

namespace Korin.Services;

/// <summary>A development stand-in ad on its own canvas: drawn above every game canvas and kept across scene loads.</summary>
public sealed class FakeAdPopup : AdOverlay
{
    public const int SortingOrder = 9999;

    protected override void OnCreate()
    {
        if (SceneObject.GetBehaviour<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = SortingOrder;
        }

        SceneObject.KeepAcrossSceneLoads = true;
    }
}
