using EmberWings.Engine;
using Game.Boot;
using Game.Hangar.PlaneShop;
using Game.Missions.Common;
using Game.Save;
using Korin.Save;
using Korin.Services;

namespace Game.Tests.Support;

/// <summary>
/// A mission played headless as a player plays it: the real level scene with its interface, the services up
/// with a scripted ad back-end, and taps on what is on screen.
/// </summary>
public sealed class MissionPlay : IDisposable
{
    private readonly GameHost game;

    public MissionPlay(string scene = "Level01", int levelNo = 3, Action<PlayerData>? player = null, bool twoPlanes = false, bool standInAds = false, bool development = false)
    {
        game = new GameHost(development);
        if (twoPlanes)
        {
            var template = new Template(ResourceC.PlaneShopManager);
            template.Root.AddBehaviour<PlaneShopManager>().planeListScriptable = new PlaneListScriptable
            {
                planes =
                [
                    new PlaneItem { id = PlayerData.firstPlaneId, planeName = "Sparrow" },
                    new PlaneItem { id = "plane_2", planeName = "Kestrel", price = 500 },
                ],
            };
            Assets.Register(ResourceC.PlaneShopManager, template);
        }

        var record = SaveUtils.Load<PlayerData>();
        record.lastUnlockedLevel = levelNo;
        record.currency = 1000;
        player?.Invoke(record);
        Korin.UI.PopupComp.Init();
        ServiceProvider.LoadServices();
        if (!standInAds)
        {
            AdService.Instance!.Handler = Ads;
        }

        CustomSceneManager.LevelNo = levelNo;
        game.Host.LoadScene(scene);
        game.Frames(2);
    }

    public GameHost Game => game;

    public ScriptedAds Ads { get; } = new();

    public PlayerData Player => SaveUtils.Load<PlayerData>();

    public LevelController Controller => Scenes.FindBehaviour<LevelController>()!;

    public LevelState State => Controller.LevelState;

    public void Frames(int n = 1) => game.Frames(n);

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="limit"/>; false when it never did.</summary>
    public bool FramesUntil(Func<bool> done, int limit = 600)
    {
        for (var i = 0; i < limit; i++)
        {
            if (done())
            {
                return true;
            }

            game.Frames(1);
        }

        return done();
    }

    /// <summary>The active object called <paramref name="name"/> anywhere in the scene, or null.</summary>
    public static SceneObject? Find(string name)
    {
        var all = new List<RectTransform>();
        Scenes.FindBehaviours(all);
        return all.FirstOrDefault(r => r.SceneObject.Name == name && r.SceneObject.ActiveInHierarchy)?.SceneObject;
    }

    /// <summary>The object called <paramref name="name"/> at or below <paramref name="root"/>.</summary>
    public static SceneObject? FindUnder(SceneObject root, string name)
    {
        if (root.Name == name)
        {
            return root;
        }

        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            if (FindUnder(root.Transform.GetChild(i).SceneObject, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Where the object called <paramref name="name"/> is drawn, shown or not.</summary>
    public static Rect ScreenRect(string name)
    {
        var all = new List<RectTransform>();
        Scenes.FindBehaviours(all, includeInactive: true);
        return all.Single(r => r.SceneObject.Name == name).GetScreenRect(null);
    }

    /// <summary>Fails if the piece called <paramref name="name"/> overlaps any of <paramref name="others"/> on screen.</summary>
    public static void AssertApart(string name, params string[] others)
    {
        var rect = ScreenRect(name);
        foreach (var other in others)
        {
            var o = ScreenRect(other);
            var apart = rect.Max.X <= o.X || o.Max.X <= rect.X || rect.Max.Y <= o.Y || o.Max.Y <= rect.Y;
            Assert.True(apart, $"{name} {rect} overlaps {other} {o}");
        }
    }

    /// <summary>Taps the centre of what the player sees as <paramref name="name"/>.</summary>
    public void Tap(string name)
    {
        var target = Find(name) ?? throw new InvalidOperationException($"nothing called \"{name}\" is on screen");
        var rect = target.GetBehaviour<RectTransform>()!;
        var screen = rect.GetScreenRect(rect.Canvas?.EventCamera);
        game.Tap(screen.Center);
    }

    public void Dispose() => game.Dispose();
}
