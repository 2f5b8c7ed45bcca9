using System.Security.Cryptography;
using System.Text;
using EmberWings.Engine;
using Korin.Core;
using Timer = Korin.Core.Timer;

namespace Korin.DevelopmentUI;

/// <summary>
/// The hidden developer menu. Its only trace on screen is an invisible 50 x 50 button in the top-left corner.
/// In a development run it is unlocked from the start and the button shows and hides the panel of tabs. In
/// another run it exists only when the developer settings enable it: there, ten quick taps on the button open
/// a password field, and a password whose transform equals the stored value unlocks the menu on this device.
/// The check keeps the menu out of casual reach; it does not protect anything, since the values it compares
/// with sit on the same machine.
/// </summary>
public sealed class DevUI : Behaviour
{
    public const int nTapToOpen = 10;
    public const string VisibleKey = "com.koringames.devuivisible";
    public const string LoggedInKey = "com.koringames.devuiloggedin";
    public const int ReferenceWidth = 350;
    public const int ReferenceHeight = 700;
    public const float ButtonSize = 50f;
    public const int MaxPasswordLength = 64;

    /// <summary>Registered tabs by name.</summary>
    public readonly Dictionary<string, DevUITabBase> tabInstances = new(StringComparer.Ordinal);

    /// <summary>Tab names in display order.</summary>
    public readonly List<string> tabs = [];

    public int currentTabIdx;
    public int tapCounter;
    public string password = string.Empty;
    public Timer tapResetTimer = new(0.5f);

    private const float GridRowHeight = 30f;
    private const float FieldHeight = 48f;

    private IMGUIScaler? scaler;

    // The transform is slow by design: it runs again only when the typed text has changed.
    private string checkedPassword = string.Empty;

    /// <summary>The menu of the engine host of this thread, made (and kept across scene loads) on first use.</summary>
    public static DevUI Instance
    {
        get
        {
            var slot = Slot.Of(EngineHost.Current);
            if (slot.Menu is not { IsDestroyed: false } menu)
            {
                var holder = new SceneObject(nameof(DevUI)) { KeepAcrossSceneLoads = true };
                menu = holder.AddBehaviour<DevUI>();
                slot.Menu = menu;
            }

            return menu;
        }
    }

    /// <summary>Whether this run has developer tools at all: a development run, or developer settings that enable the menu.</summary>
    public static bool ToolsEnabled => Application.IsDevelopment || DeveloperSettings.Current.DeveloperMenu;

    /// <summary>Whether the panel is shown, kept in the preferences.</summary>
    public static bool Visible
    {
        get => Preferences.GetInt(VisibleKey) == 1;
        set => Store(VisibleKey, value);
    }

    /// <summary>
    /// Unlocked: always in a development run; in another run only when developer tools are enabled and this device
    /// logged in. The preference alone never unlocks a player's build.
    /// </summary>
    public static bool LoggedIn
    {
        get => ToolsEnabled && (Application.IsDevelopment || Preferences.GetInt(LoggedInKey) == 1);
        set => Store(LoggedInKey, value);
    }

    /// <summary>The login transform of <paramref name="clearText"/> under the pass phrase and salt of the developer settings.</summary>
    public static string Encrypt(string clearText)
    {
        var settings = DeveloperSettings.Current;
        return Encrypt(clearText, settings.LoginPassPhrase, settings.LoginSalt);
    }

    /// <summary>
    /// The login transform: the text as UTF-16LE, encrypted with AES-256-CBC (PKCS#7) under a key and vector
    /// derived by PBKDF2-HMAC-SHA1 (1000 rounds) from the pass phrase and salt, as Base64. Stored values made
    /// by it must keep matching, so none of its parts may change.
    /// </summary>
    public static string Encrypt(string clearText, string passPhrase, byte[] salt)
    {
        ArgumentNullException.ThrowIfNull(clearText);
        ArgumentNullException.ThrowIfNull(passPhrase);
        ArgumentNullException.ThrowIfNull(salt);
#pragma warning disable CA5379, CA5387 // The stored login values were made with exactly this derivation.
        var derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(passPhrase), salt, 1000, HashAlgorithmName.SHA1, 48);
#pragma warning restore CA5379, CA5387
        using var aes = Aes.Create();
        aes.Key = derived[..32];
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.Unicode.GetBytes(clearText), derived.AsSpan(32, 16), PaddingMode.PKCS7));
    }

    /// <summary>Adds a tab under a new name; an existing name is kept unless <paramref name="forceReplace"/>, which removes the old tab first.</summary>
    public void AddTab(string uniqTabName, DevUITabBase tabBase, bool forceReplace)
    {
        ArgumentNullException.ThrowIfNull(uniqTabName);
        ArgumentNullException.ThrowIfNull(tabBase);
        if (tabInstances.ContainsKey(uniqTabName))
        {
            if (!forceReplace)
            {
                return;
            }

            Remove(uniqTabName);
        }

        tabs.Add(uniqTabName);
        tabInstances[uniqTabName] = tabBase;
    }

    /// <summary>Removes a registered name; the last name of the row takes its place.</summary>
    public void Remove(string uniqTabName)
    {
        var at = tabs.IndexOf(uniqTabName);
        if (at < 0)
        {
            return;
        }

        tabs[at] = tabs[^1];
        tabs.RemoveAt(tabs.Count - 1);
        tabInstances.Remove(uniqTabName);
        ClampTabIndex();
    }

    public void Remove(DevUITabBase tabBase)
    {
        foreach (var (name, tab) in tabInstances)
        {
            if (ReferenceEquals(tab, tabBase))
            {
                Remove(name);
                return;
            }
        }
    }

    public bool HasTab(string uniqTabName) => tabInstances.ContainsKey(uniqTabName);

    public void RemoveAllTabs()
    {
        tabInstances.Clear();
        tabs.Clear();
        ClampTabIndex();
    }

    protected override void OnCreate()
    {
        Log.Info("[DevUI] Initialized");
        scaler = IMGUIScaler.Create("DevConsole", ReferenceWidth, ReferenceHeight, DrawGUI);
        scaler.SceneObject.KeepAcrossSceneLoads = true;
        Scenes.SceneLoaded += OnSceneLoaded;
        Scenes.SceneUnloaded += OnSceneUnloaded;
    }

    protected override void OnDestroyed()
    {
        Scenes.SceneLoaded -= OnSceneLoaded;
        Scenes.SceneUnloaded -= OnSceneUnloaded;
        if (scaler is { IsDestroyed: false })
        {
            scaler.SceneObject.Destroy();
        }
    }

    protected override void OnUpdate()
    {
        // The taps are the tester's pace, which a paused game does not change.
        if (tapCounter < nTapToOpen && tapResetTimer.Update(Time.UnscaledDeltaTime))
        {
            tapCounter = 0;
        }

        if (!LoggedIn)
        {
            return;
        }

        for (var i = 0; i < tabs.Count; i++)
        {
            tabInstances[tabs[i]].Update();
        }
    }

    protected override void OnLateUpdate()
    {
        if (!LoggedIn)
        {
            return;
        }

        for (var i = 0; i < tabs.Count; i++)
        {
            tabInstances[tabs[i]].LateUpdate();
        }
    }

    protected override void OnFixedUpdate()
    {
        if (!LoggedIn)
        {
            return;
        }

        for (var i = 0; i < tabs.Count; i++)
        {
            tabInstances[tabs[i]].FixedUpdate();
        }
    }

    private static void Store(string key, bool value)
    {
        Preferences.SetInt(key, value ? 1 : 0);
        Preferences.Save();
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (LoggedIn)
        {
            // A copy: a tab may add or remove tabs when a scene loads.
            foreach (var name in tabs.ToArray())
            {
                if (tabInstances.TryGetValue(name, out var tab))
                {
                    tab.OnSceneLoaded(scene);
                }
            }
        }
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (LoggedIn)
        {
            foreach (var name in tabs.ToArray())
            {
                if (tabInstances.TryGetValue(name, out var tab))
                {
                    tab.OnSceneUnloaded(scene);
                }
            }
        }
    }

    private void ClampTabIndex() => currentTabIdx = Math.Clamp(currentTabIdx, 0, Math.Max(0, tabs.Count - 1));

    private bool DrawGUI(int width, int height)
    {
        // A player's build has no menu: not even the corner counts taps.
        if (!ToolsEnabled)
        {
            return false;
        }

        var previous = Overlay.Color;
        Overlay.Color = Color.White.WithAlpha(0f);
        var pressed = Overlay.Button(new OverlayRect(0f, 0f, ButtonSize, ButtonSize), string.Empty);
        Overlay.Color = previous;
        var b = Overlay.LastRect.Height;

        if (LoggedIn)
        {
            DrawPanel(pressed, width, height, b);
        }
        else
        {
            DrawLogin(pressed, b);
        }

        return false;
    }

    private void DrawPanel(bool pressed, int width, int height, float b)
    {
        if (pressed)
        {
            Visible = !Visible;
        }

        if (!Visible)
        {
            return;
        }

        if (tabs.Count == 0)
        {
            Overlay.Label(new OverlayRect(ButtonSize + 10f, 16f, width - ButtonSize - 10f, 24f), "No Tab Added");
            return;
        }

        ClampTabIndex();

        // A screen of another shape than the reference shows more units along one axis: the panel covers them too.
        var scale = scaler is { scale: > 0f } s ? s.scale : 1f;
        width = Math.Max(width, (int)(Overlay.ScreenWidth / scale));
        height = Math.Max(height, (int)(Overlay.ScreenHeight / scale));
        Overlay.Box(new OverlayRect(0f, b, width, height - b), string.Empty);
        var rows = (tabs.Count + 3) / 4;
        var gridHeight = (rows * GridRowHeight) + ((rows - 1) * OverlayFrame.LayoutSpacing);
        const float Margin = 10f;
        const float GridTop = 100f;
        currentTabIdx = Overlay.SelectionGrid(new OverlayRect(Margin, b + GridTop, width - (2f * Margin), gridHeight), currentTabIdx, tabs, 4, 12f);
        var tabTop = b + GridTop + gridHeight + 32f;
        var tabWidth = width - (2 * (int)Margin);
        var tabHeight = (int)(height - tabTop - Margin);
        Overlay.BeginArea(new OverlayRect(Margin, tabTop, tabWidth, tabHeight));
        tabInstances[tabs[currentTabIdx]].OnGUI(tabWidth, tabHeight);
        Overlay.EndArea();
    }

    private void DrawLogin(bool pressed, float b)
    {
        if (pressed && tapCounter < nTapToOpen)
        {
            tapCounter++;
            tapResetTimer.Restart();
        }

        if (tapCounter < nTapToOpen)
        {
            return;
        }

        password = Overlay.PasswordField(new OverlayRect(10f, b + 8f, 200f, FieldHeight), password, MaxPasswordLength);
        if (!ReferenceEquals(password, checkedPassword))
        {
            checkedPassword = password;
            if (Matches(password))
            {
                Log.Info("[DevUI] Logged In");
                password = string.Empty;
                checkedPassword = password;
                tapCounter = 0;
                LoggedIn = true;
                Logger.Init();
                return;
            }
        }

        if (Overlay.Button(new OverlayRect(10f, b + FieldHeight + 16f, 200f, FieldHeight), "Close"))
        {
            tapCounter = 0;
            password = string.Empty;
            checkedPassword = password;
        }
    }

    private static bool Matches(string typed)
    {
        var settings = DeveloperSettings.Current;
        if (typed.Length == 0 || !settings.LoginConfigured)
        {
            return false;
        }

        var actual = Encoding.ASCII.GetBytes(Encrypt(typed, settings.LoginPassPhrase, settings.LoginSalt));
        return CryptographicOperations.FixedTimeEquals(actual, Encoding.ASCII.GetBytes(settings.LoginHash));
    }

    private sealed class Slot
    {
        public DevUI? Menu { get; set; }

        public static Slot Of(EngineHost host) => HostFeature.Get(host, static _ => new Slot());
    }
}
