using EmberWings.Engine;
using Game.Player;
using Game.Save;

namespace Game.Hangar.PlaneShop;

/// <summary>The game's planes in unlock order: each its own body colour with the shared cream accent, faster and tougher along the chain.</summary>
public static class PlaneList
{
    public sealed record PlaneLook(string Id, string Name, int Price, Color Body, float Speed, long Health);

    public static readonly PlaneLook[] Looks =
    [
        new(PlayerData.firstPlaneId, "Ember", 0, Color.FromBytes(200, 52, 40), 26f, 1000),
        new("plane_2", "Kestrel", 2500, Color.FromBytes(40, 120, 200), 28f, 1300),
        new("plane_3", "Viper", 9000, Color.FromBytes(60, 150, 70), 30f, 1700),
        new("plane_4", "Phoenix", 30000, Color.FromBytes(235, 150, 30), 33f, 2300),
    ];

    /// <summary>The name of the plane's picture on the shop card.</summary>
    public static string IconName(string planeId) => "PlaneIcon " + planeId;

    /// <summary>The list, the first plane being <paramref name="first"/>, the others made from their looks.</summary>
    public static PlaneListScriptable Build(Template first)
    {
        var list = new PlaneListScriptable { planes = new PlaneItem[Looks.Length] };
        for (var i = 0; i < Looks.Length; i++)
        {
            var look = Looks[i];
            var template = i == 0 ? first : PlaneTemplates.Build(look.Id, look.Body, HangarIcons.Cream, look.Speed, look.Health);
            list.planes[i] = new PlaneItem { id = look.Id, planeName = look.Name, price = look.Price, iconSprite = IconName(look.Id), planeTemplate = template };
        }

        return list;
    }

    /// <summary>Registers every plane's picture under the name its card reads.</summary>
    public static void RegisterIcons()
    {
        foreach (var look in Looks)
        {
            Assets.Register(IconName(look.Id), HangarIcons.PlaneSprite(IconName(look.Id), look.Body));
        }
    }
}
