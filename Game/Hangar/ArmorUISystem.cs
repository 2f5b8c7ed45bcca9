using System.Globalization;
using Game.Combat;
using Korin.Ecs;

namespace Game.Hangar;

/// <summary>Keeps the armour label on the plane's maximum health.</summary>
public sealed class ArmorUISystem : SystemBase
{
    private readonly Filter.Iterator<ArmorTextUIComp> show;
    private long shown = -1;
    private string text = string.Empty;

    public ArmorUISystem() => show = Show;

    public void OnUpdate() => Q().For(show);

    private void Show(ref ArmorTextUIComp label)
    {
        var player = Q().Include<PlayerComp, HealthComp>().Singleton();
        var armor = player.IsAlive() ? player.GetComponent<HealthComp>().maxHealth : 0;

        // The label is rewritten every frame; the text is built only when the value changes.
        if (armor != shown)
        {
            shown = armor;
            text = string.Format(CultureInfo.InvariantCulture, "Armor: {0}", armor);
        }

        if (label.armorText is { } target)
        {
            target.Text = text;
        }
    }
}
