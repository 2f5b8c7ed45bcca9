using EmberWings.Engine;
using Game.Boot;
using Game.Save;
using Korin.DevelopmentUI;
using Korin.Save;

namespace Game.DevTools;

/// <summary>Money for trying the shop and a shortcut to the level that asks for a review.</summary>
public sealed class CheatDevUITab : DevUITabBase
{
    public const long Money = 10_000;
    public const int RateUsLevel = 6;

    public override void OnGUI(int width, int height)
    {
        if (Overlay.Button(Overlay.NextRect(40f), "Money"))
        {
            var data = SaveUtils.Load<PlayerData>();
            data.currency = Korin.Core.SaturatingMath.Add(data.currency, Money);

            // Written now: a developer who quits right after must find the money on the next start.
            SaveUtils.RawSave(data);
            Log.Info($"[Cheat] Money +{Money}");
        }

        if (Overlay.Button(Overlay.NextRect(40f), "Open Rate Us Level"))
        {
            CustomSceneManager.LoadLevel(RateUsLevel);
        }
    }
}
