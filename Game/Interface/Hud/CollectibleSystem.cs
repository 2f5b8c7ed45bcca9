using System.Globalization;
using EmberWings.Engine;
using Game.Save;
using Korin.Ecs;
using Korin.Save;
using Korin.UI;
using Timer = Korin.Core.Timer;

namespace Game.Interface.Hud;

/// <summary>
/// Currency labels that count up toward the saved currency: a tick every 0.05 s, each tick larger than the
/// last, landing exactly on the total.
/// </summary>
public sealed class CollectibleSystem : SystemBase
{
    private const float TickSeconds = 0.05f;

    public Timer timer = new(TickSeconds);

    private readonly Filter.Iterator<CollectibleUIComp> count;

    public CollectibleSystem() => count = Count;

    /// <summary>Labels made from now on start at the saved currency.</summary>
    public void PreAwake() => C().For<CollectibleUIComp>(static (ref CollectibleUIComp label) =>
    {
        label.increaseSpeed = 1;
        label.nCurrentCollected = SaveUtils.Load<PlayerData>().currency;
        Show(ref label);
    });

    public void OnUpdate() => Q().For(count);

    private static void Show(ref CollectibleUIComp label)
    {
        if (label.collectibleText is { } text)
        {
            text.Text = label.nCurrentCollected.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Count(ref CollectibleUIComp label)
    {
        var saved = SaveUtils.Load<PlayerData>().currency;
        if (label.nCurrentCollected == saved)
        {
            label.increaseSpeed = 1;
            return;
        }

        // One timer for every label: two labels share its ticks, as they always show the same number.
        if (!timer.UpdateLooped(Time.DeltaTime))
        {
            return;
        }

        var next = Korin.Core.SaturatingMath.Add(label.nCurrentCollected, label.increaseSpeed);
        if (next < saved)
        {
            label.nCurrentCollected = next;
            label.increaseSpeed += 10;
        }
        else
        {
            label.nCurrentCollected = saved;
            label.increaseSpeed = 11;
        }

        Show(ref label);
    }
}
