using EmberWings.Engine;

namespace Game.Hangar.PlaneShop;

/// <summary>One plane of the unlock chain.</summary>
[Serializable]
public sealed class PlaneItem
{
    public Template? planeTemplate;
    public string id = string.Empty;
    public string planeName = string.Empty;

    /// <summary>Name of the picture shown on the shop card.</summary>
    public string iconSprite = string.Empty;

    public int price;
}
