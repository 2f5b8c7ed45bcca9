using EmberWings.Engine;
using Game.Boot;
using Game.Services;
using Korin.Ecs;

namespace Game.Tests.Support;

/// <summary>
/// A headless run as the program makes one: the component table and the program-load phase (once per process),
/// an engine over a fresh data folder with the game's scenes and templates registered, and this thread's log.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly TempFolder folder = new("ew-game-tests-");
    private readonly LogCapture log = new();
    private readonly List<Key> keysDown = [];
    private System.Numerics.Vector2 pointer;
    private bool pointerHeld;

    static GameHost()
    {
        EcsLog.Info = _ => { };
        GameStartup.Run();
    }

    public GameHost(bool development = false)
    {
        Host = new HeadlessHost();
        DataFolder.SetOverride(folder.Root);
        Application.IsDevelopment = development;
        GameContent.Register();
        ServiceProviderContent.Register();
        Host.FeedInput = _ =>
        {
            var frame = new RawInputFrame { ScreenWidth = 540, ScreenHeight = 960, MousePosition = pointer, MouseLeftHeld = pointerHeld };
            foreach (var key in keysDown)
            {
                frame.KeysHeld.Set(key, true);
            }

            keysDown.Clear();
            Input.Feed(in frame);
        };
    }

    public HeadlessHost Host { get; }

    public string DataRoot => folder.Root;

    public LogCapture Log => log;

    public GameServices Services => GameServices.Of(Host.Engine);

    public void Frames(int n = 1) => Host.Run(n, Frame);

    /// <summary>Presses the mouse at a screen point (pixels from the bottom-left) for a frame and releases it there the next, as a player's tap.</summary>
    public void Tap(System.Numerics.Vector2 at)
    {
        pointer = at;
        pointerHeld = true;
        Frames(1);
        pointerHeld = false;
        Frames(1);
    }

    /// <summary>Holds <paramref name="key"/> down for the next frame only.</summary>
    public void Press(Key key) => keysDown.Add(key);

    public void Dispose()
    {
        // The analytics' dependency check runs on a pool thread and would record into the folder while it goes.
        Host.Engine.MakeCurrent();
        var firebase = Scenes.FindBehaviour<SDK.FirebaseAnalyticsHandler>(includeInactive: true);
        if (firebase?.DependencyCheck is { } check)
        {
            SpinWait.SpinUntil(() => check.IsCompleted, TimeSpan.FromSeconds(10));
        }

        log.Dispose();
        Host.Dispose();
        folder.Dispose();
    }
}
