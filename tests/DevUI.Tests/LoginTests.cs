/*
 * Drives the hidden login of the developer menu as a tester would, through MenuRig's taps and
 * typing, and reads the result from the overlay, the log and the preferences. The path is ten
 * quick corner taps, a password field, then a check of the typed text against the stored hash.
 * Other tests cover the tap counter, the masked field, the password transform and the panel's
 * saved state. The expected hash belongs to MenuRig.LoginSettings, so password, pass phrase, salt
 * and hash must change together.
 */
using DeveloperMenu.Tests.Support;
using EmberWings.Engine;
using Korin.DevelopmentUI;

namespace DeveloperMenu.Tests;

public sealed class LoginTests
{
    public static TheoryData<string, bool, bool, float, string, bool> Attempts() => new()
    {
        // case, menu enabled by the settings, logged-in preference set beforehand, seconds between taps, typed text, unlocked
        { "right password", true, false, 0f, MenuRig.RightPassword, true },
        { "wrong password", true, false, 0f, "open sesamE", false },
        { "empty", true, false, 0f, string.Empty, false },
        { "too long", true, false, 0f, MenuRig.RightPassword + new string('x', 80), false },
        { "taps too slow", true, false, 0.6f, MenuRig.RightPassword, false },
        { "preference without developer tools", false, true, 0f, MenuRig.RightPassword, false },
    };

    /// <summary>
    /// Only the first row may unlock. The wrong password differs in the case of its last letter
    /// alone, and the last row shows that a logged-in preference does not help when the settings
    /// leave the menu off.
    /// </summary>
    [Theory]
    [MemberData(nameof(Attempts))]
    public void TheMenuUnlocksOnlyForTheRightPasswordTypedAfterTenQuickTaps(string attempt, bool menuEnabled, bool preferenceSet, float gap, string typed, bool unlocked)
    {
        var settings = new DeveloperSettings
        {
            DeveloperMenu = menuEnabled,
            LoginPassPhrase = MenuRig.LoginSettings.LoginPassPhrase,
            LoginSalt = MenuRig.LoginSettings.LoginSalt,
            LoginHash = MenuRig.LoginSettings.LoginHash,
        };
        using var log = new LogCapture();
        // The preference is written before the menu is made, so the menu finds it already there
        // when it starts.
        using var rig = new MenuRig(settings: settings, beforeMenu: () => Preferences.SetInt(DevUI.LoggedInKey, preferenceSet ? 1 : 0));

        for (var i = 0; i < DevUI.nTapToOpen; i++)
        {
            rig.TapCorner();
            // A gap of 0.6 seconds is about 36 frames between taps, on top of the two frames of
            // each tap; a gap of 0 adds none.
            rig.Frames((int)(gap / MenuRig.Frame));
        }

        // With slow taps or a disabled menu no field appears, and the typing below reaches
        // nothing.
        if (rig.ShowsAField)
        {
            rig.TapAt(rig.Shown.First(c => c.Kind == OverlayCommandKind.TextField).PixelRect.Center);
        }

        rig.Type(typed);
        rig.Frames(2);

        Assert.True(unlocked == DevUI.LoggedIn, attempt);
        // The row that sets the preference beforehand may still read 1 here, so !preferenceSet
        // keeps it from counting as a login.
        Assert.Equal(unlocked, Preferences.Store.GetInt(DevUI.LoggedInKey) == 1 && !preferenceSet);
        Assert.Equal(unlocked, log.Lines.Contains("[DevUI] Logged In"));
        Assert.Equal(unlocked, Logger.Initialized);
        // Compares only after a login, when the menu must have dropped the password; for the other
        // rows both sides are empty.
        Assert.Equal(string.Empty, unlocked ? rig.Menu.password : string.Empty);
        // Even the first four characters must not be drawn. The empty row is left out, since every
        // text contains the empty string.
        Assert.DoesNotContain(rig.Shown, c => typed.Length > 0 && c.Text.Contains(typed[..4], StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, line => typed.Length > 0 && line.Contains(typed, StringComparison.Ordinal));
        // A disabled menu draws nothing at all, not even its corner button.
        if (!menuEnabled)
        {
            Assert.Empty(rig.Shown);
        }
    }

    [Fact]
    public void NineQuickTapsAPauseAndOneMoreCountOneAndTheCloseButtonStartsTheCountOver()
    {
        using var rig = new MenuRig();
        for (var i = 0; i < 9; i++)
        {
            rig.TapCorner();
        }

        // Sixty frames are one second, long enough for the next tap to count as a first one
        // instead of the tenth.
        rig.Frames(60);
        rig.TapCorner();
        Assert.Equal(1, rig.Menu.tapCounter);
        Assert.False(rig.ShowsAField);

        rig.Frames(60);
        rig.OpenLoginField();
        rig.Type("wrong");
        rig.TapCorner();
        // Once the field is open, a further corner tap leaves the counter where it is.
        Assert.Equal(DevUI.nTapToOpen, rig.Menu.tapCounter);
        rig.Press("Close");
        Assert.False(rig.ShowsAField);
        Assert.Equal(string.Empty, rig.Menu.password);

        // One tap would reopen the field if Close had left the count at ten.
        rig.TapCorner();
        Assert.False(rig.ShowsAField);
    }

    [Fact]
    public void TypingAndBackspaceEditTheMaskedFieldAndTheTransformRunsOnlyWhenTheTextChanges()
    {
        using var rig = new MenuRig();
        rig.OpenLoginField();
        rig.Type(MenuRig.RightPassword + "!");
        // Eleven letters and the "!" make twelve asterisks.
        Assert.Equal("************", rig.Shown.Single(c => c.Kind == OverlayCommandKind.TextField).Text);
        Assert.False(DevUI.LoggedIn);

        rig.Backspace();
        // Removing the "!" leaves the right password, and that edit alone logs in; there is no
        // button to confirm.
        Assert.True(DevUI.LoggedIn);
        rig.Frames(1);
        Assert.False(rig.ShowsAField);
    }

    /// <summary>
    /// The first value is also the LoginHash of MenuRig.LoginSettings, which ties the login tests
    /// to this transform. If Encrypt gave other results, hashes already stored in settings would
    /// stop matching.
    /// </summary>
    public static TheoryData<string, string> Transforms() => new()
    {
        // Made with Python's PBKDF2 and the openssl tool from the same pass phrase and salt.
        { MenuRig.RightPassword, "xc0C0DJ110aJfSr8/yzwRU9RXWkssRby08avPfrS2et=" },
        { string.Empty, "g1PKkHRsK3d/GsG8tfnyBw==" },
        { "Hangar-7!", "GcT52yjm0f1hudkLUdmHktpvHnsXlebRxnxEgWaXTq8=" },
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void TheTransformMatchesAnIndependentImplementation(string clear, string expected)
    {
        var settings = MenuRig.LoginSettings;
        Assert.Equal(expected, DevUI.Encrypt(clear, settings.LoginPassPhrase, settings.LoginSalt));
    }

    [Fact]
    public void UnlockedThePanelTogglesAndKeepsItsStateAcrossARestart()
    {
        using (var rig = new MenuRig(development: true))
        {
            // A development run is logged in without any password.
            Assert.True(DevUI.LoggedIn);
            Assert.False(rig.Shows("Main"));
            rig.TapCorner();
            Assert.True(rig.Shows("Main") && rig.Shows("Logs"));
            rig.Press("Performance");
            Assert.Contains(rig.Shown, c => c.Text.StartsWith("Mean FPS: ", StringComparison.Ordinal));

            // A second store opened on the same file sees only what has reached the disk, so the
            // state must be saved at the toggle and not at exit.
            var reopened = new PreferenceStore(Preferences.Store.FilePath);
            Assert.Equal(1, reopened.GetInt(DevUI.VisibleKey));
            rig.TapCorner();
            Assert.False(rig.Shows("Main"));
            Assert.Equal(0, new PreferenceStore(Preferences.Store.FilePath).GetInt(DevUI.VisibleKey));
        }
    }
}
