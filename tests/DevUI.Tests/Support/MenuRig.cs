using System.Numerics;
using EmberWings.Engine;
using Korin.DevelopmentUI;

namespace DeveloperMenu.Tests.Support;

/// <summary>
/// A headless engine over a fresh data folder with the developer menu made as a scene controller makes it, and a
/// tester's finger and keyboard: taps land on what the overlay shows, found by its text, and typing goes to the
/// field that holds the keyboard. The screen is the game's portrait 540 x 960.
/// </summary>
internal sealed class MenuRig : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;
    public const float Frame = 1f / 60f;

    public static readonly DeveloperSettings LoginSettings = new()
    {
        DeveloperMenu = true,
        LoginPassPhrase = "org.example.testing",
        LoginSalt = Convert.FromBase64String("AQIDBAUGBwgJCgsMDQ=="),
        LoginHash = "xc2D6XK090qVbUe1/mjpMT0IYFqjtLqz76wiYteR9bw=",
    };

    /// <summary>The password whose transform under <see cref="LoginSettings"/> is their stored value.</summary>
    public const string RightPassword = "open sesame";

    private readonly TempFolder folder = new("ew-devui-tests-");
    private readonly List<char> typing = [];
    private Vector2 pointer;
    private bool held;
    private bool backspace;

    public MenuRig(bool development = false, DeveloperSettings? settings = null, Action? beforeMenu = null, bool makeMenu = true)
    {
        Log.WriteToStandardError = false;
        Host = new HeadlessHost();
        DataFolder.SetOverride(folder.Root);
        Application.IsDevelopment = development;
        DeveloperSettings.Use(settings ?? LoginSettings);
        Host.FeedInput = _ =>
        {
            var frame = new RawInputFrame { ScreenWidth = Width, ScreenHeight = Height, MousePosition = new Vector2(pointer.X, Height - pointer.Y), MouseLeftHeld = held };
            foreach (var c in typing)
            {
                frame.AddTypedChar(c);
            }

            frame.SetKey(Key.Backspace, backspace);
            typing.Clear();
            backspace = false;
            Input.Feed(in frame);
        };
        beforeMenu?.Invoke();
        if (makeMenu)
        {
            DevUIUtils.AddDefaultTabs();
            Frames(1);
        }
    }

    public HeadlessHost Host { get; }

    public string DataRoot => folder.Root;

    public DevUI Menu => DevUI.Instance;

    public IReadOnlyList<OverlayCommand> Shown => Host.Engine.Overlay.Commands;

    public void Frames(int n, float dt = Frame) => Host.Run(n, dt);

    /// <summary>Presses at a point of the screen (pixels, y down) for a frame and lets go the next.</summary>
    public void TapAt(Vector2 pixel)
    {
        pointer = pixel;
        held = true;
        Frames(1);
        held = false;
        Frames(1);
    }

    /// <summary>A tap inside the invisible corner button.</summary>
    public void TapCorner() => TapAt(new Vector2(12f, 12f));

    /// <summary>Taps the widget showing <paramref name="text"/> (a button, a tab).</summary>
    public void Press(string text) => TapAt(Find(text).PixelRect.Center);

    public OverlayCommand Find(string text)
    {
        foreach (var command in Shown)
        {
            if (command.Text == text && command.Kind is OverlayCommandKind.Button or OverlayCommandKind.TextField)
            {
                return command;
            }
        }

        throw new InvalidOperationException($"nothing shows \"{text}\"; shown: {string.Join(" | ", Shown.Select(c => $"{c.Kind} '{c.Text}'"))}");
    }

    public bool Shows(string text) => Shown.Any(c => c.Text == text);

    public bool ShowsAField => Shown.Any(c => c.Kind == OverlayCommandKind.TextField);

    /// <summary>Types <paramref name="text"/> in one frame, as fast typing does.</summary>
    public void Type(string text)
    {
        foreach (var chunk in text.Chunk(RawInputFrame.MaxTypedChars))
        {
            typing.AddRange(chunk);
            Frames(1);
        }
    }

    public void Backspace()
    {
        backspace = true;
        Frames(1);
    }

    /// <summary>Ten quick taps on the corner, then a tap on the password field so it takes the keyboard.</summary>
    public void OpenLoginField()
    {
        for (var i = 0; i < DevUI.nTapToOpen; i++)
        {
            TapCorner();
        }

        TapAt(Shown.First(c => c.Kind == OverlayCommandKind.TextField).PixelRect.Center);
    }

    public void Dispose()
    {
        Logger.Shutdown();
        Host.Dispose();
        folder.Dispose();
    }
}
