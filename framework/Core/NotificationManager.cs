/*
 * Shows short-lived text boxes on the overlay. AddNotification wraps a message, sizes its box and
 * puts it at the head of the current host's list, creating the manager on first use. OnUpdate then
 * ages the entries and drops finished ones, while Draw, called back by an IMGUIScaler on a
 * separate scene object, positions and paints what remains. Both work on the same list of structs,
 * so each writes its changed copy back.
 */
using System.Text;
using EmberWings.Engine;

namespace Korin.Core;

/// <summary>Toast messages stacked down from the top-right corner of the screen, newest on top.</summary>
public sealed class NotificationManager : Behaviour
{
    /// <summary>The gap between two boxes.</summary>
    public const float NotificationTabHeight = 1f;

    private const int CharactersPerLine = 30;

    private readonly List<NotificationWindow> notificationWindows = [];
    private IMGUIScaler? scaler;

    public static NotificationManager Instance
    {
        get
        {
            // Each engine host shows its own messages.
            var slot = Slot.Of(EngineHost.Current);
            // A null slot and a destroyed manager both fail this pattern, so a replacement starts
            // with an empty list.
            if (slot.Instance is not { IsDestroyed: false } current)
            {
                var holder = new SceneObject(nameof(NotificationManager)) { KeepAcrossSceneLoads = true };
                current = holder.AddBehaviour<NotificationManager>();
                slot.Instance = current;
            }

            return current;
        }
    }

    /// <summary>The shown messages, newest first.</summary>
    public IReadOnlyList<NotificationWindow> Windows => notificationWindows;

    /// <summary>Shows <paramref name="message"/> for <paramref name="time"/> seconds.</summary>
    public static void AddNotification(string message, float time)
    {
        ArgumentNullException.ThrowIfNull(message);
        // Rounds up: 30 characters give 1 line, 31 give 2, and an empty message gives 0 and so a
        // box of no height.
        var lines = (message.Length + CharactersPerLine - 1) / CharactersPerLine;
        var text = new StringBuilder(message);
        for (var at = CharactersPerLine; at < message.Length; at += CharactersPerLine)
        {
            text.Insert(at, '\n');
        }

        // A single line takes 10 units per character; at 30 characters that reaches the 300 used
        // for wrapped text.
        var width = lines <= 1 ? 10f * message.Length : 300f;
        Instance.notificationWindows.Insert(0, new NotificationWindow
        {
            message = text.ToString(),
            rect = new OverlayRect(0f, 0f, width, lines * 20f),
            lifeTimer = new Timer(time),
        });
    }

    protected override void OnCreate()
    {
        Log.Info("[NotificationManager] Initialized");
        scaler = IMGUIScaler.Create("Notification", 350, 700, Draw);
        scaler.SceneObject.KeepAcrossSceneLoads = true;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = notificationWindows.Count - 1; i >= 0; i--)
        {
            var window = notificationWindows[i];
            // Judged by the time reached, not by Update's answer, which would keep the window one frame longer.
            window.lifeTimer.Update(dt);
            if (window.lifeTimer.Done)
            {
                notificationWindows.RemoveAt(i);
            }
            else
            {
                notificationWindows[i] = window;
            }
        }
    }

    protected override void OnDestroyed()
    {
        // The scaler sits on its own scene object, so destroying the manager's object does not
        // take it along.
        if (scaler is { IsDestroyed: false })
        {
            scaler.SceneObject.Destroy();
        }
    }

    private bool Draw(int width, int height)
    {
        var scale = scaler!.scale;
        var previous = default(OverlayRect);
        for (var i = 0; i < notificationWindows.Count; i++)
        {
            var window = notificationWindows[i];
            var wd = window.rect.Width;
            var hd = window.rect.Height;
            // Dividing by the scale turns screen width into reference units: 700 pixels at scale 2
            // are 350, so a 300-wide box starts at 50.
            var x = (Overlay.ScreenWidth / scale) - wd;
            var y = i == 0 ? 0f : previous.Y + (previous.Height / 2f) + NotificationTabHeight + (hd / 2f);
            window.rect = new OverlayRect(x, y, wd, hd);
            Overlay.Box(window.rect, window.message);
            notificationWindows[i] = window;
            previous = window.rect;
        }

        // Answering true would make the scaler destroy its object and end all drawing, even for
        // later messages.
        return false;
    }

    private sealed class Slot
    {
        public NotificationManager? Instance { get; set; }

        public static Slot Of(EngineHost host) => HostFeature.Get(host, static _ => new Slot());
    }
}
