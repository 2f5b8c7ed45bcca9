using EmberWings.Engine;
using Game.Hangar.PlaneShop;
using Game.Interface.Hud;
using Game.Weapons.Items;

namespace Game.Player;

/// <summary>The templates every mission shares (the planes, the items and their projectiles), made once per host.</summary>
public sealed class CombatContent
{
    private CombatContent()
    {
        CooldownBar = MissionCanvas.CooldownBar();
        Items = new ItemTemplates(CooldownBar);
        Plane1 = PlaneTemplates.Plane1();
        PlaneList = Hangar.PlaneShop.PlaneList.Build(Plane1);
    }

    public Template CooldownBar { get; }

    public ItemTemplates Items { get; }

    public Template Plane1 { get; }

    public PlaneListScriptable PlaneList { get; }

    public static CombatContent Of(EngineHost host) => HostFeature.Get(host, static _ => new CombatContent());

    /// <summary>The template the plane list's scene singleton is made from.</summary>
    public static Template PlaneShopManagerTemplate(EngineHost host)
    {
        var template = new Template(ResourceC.PlaneShopManager);
        template.Root.AddBehaviour<PlaneShopManager>().planeListScriptable = Of(host).PlaneList;
        return template;
    }
}
