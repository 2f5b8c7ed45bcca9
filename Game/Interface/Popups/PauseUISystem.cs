/*
 * Drives the pause menu from clicks: OnStart collapses the panel and paints the settings buttons,
 * then OnUpdate hands clicked entities to PauseClicked or ToggleClicked. LevelState.paused decides
 * whether a pause click opens or closes. While a panel animates it is bound to an entity, and that
 * binding is the lock against further clicks until the tween's callback removes it. Settings
 * clicks flip a flag in PlayerData and then go through UpdateSettingToggle, the same routine that
 * painted the button at start.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Missions.Common;
using Game.Save;
using Game.Sound;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Save;
using Korin.Tween;
using Korin.UI;

namespace Game.Interface.Popups;

/// <summary>
/// The pause menu: the pause button opens it (pausing the mission at once) and closes it (resuming once it has
/// shut), and its buttons switch vibration, sound and music in the player record or open the privacy page.
/// </summary>
public sealed class PauseUISystem : SystemBase
{
    public const float AnimationSeconds = 0.15f;

    private static readonly Color black = new(0f, 0f, 0f, 0.4f);

    /// <summary>
    /// The query callbacks are built once in the constructor and reused, so OnUpdate creates no
    /// delegates each frame.
    /// </summary>
    private readonly Filter.Iterator<PauseButtonComp> collapse;
    private readonly Filter.Iterator<SettingsToggleComp> repaint;
    private readonly Filter.Iterator<PauseButtonComp> pauseClicked;
    private readonly Filter.Iterator<SettingsToggleComp> toggleClicked;

    public PauseUISystem()
    {
        collapse = static (ref PauseButtonComp button) =>
        {
            if (button.pauseMenuContainer is { } menu)
            {
                // Only the Y scale is zero, so the menu is flat but keeps its width and later
                // unfolds vertically.
                menu.LocalScale = new Vector3(1f, 0f, 1f);
            }

            button.tint?.SceneObject.SetActive(false);
        };
        repaint = UpdateSettingToggle;
        pauseClicked = PauseClicked;
        toggleClicked = ToggleClicked;
    }

    public void OnStart()
    {
        Q().For(collapse);
        Q().For(repaint);
        // The repaint reaches Apply only through a Sound button; this call covers a scene that has
        // none.
        AudioSwitches.Apply();
    }

    public void OnUpdate()
    {
        Q().Include<ClickedComp>().For(pauseClicked);
        Q().Include<ClickedComp>().For(toggleClicked);
    }

    /// <summary>Repaints a settings button from the player record; the sound button also puts the sound switch into effect.</summary>
    public void UpdateSettingToggle(ref SettingsToggleComp toggle)
    {
        var player = SaveUtils.Load<PlayerData>();
        bool on;
        switch (toggle.type)
        {
            case SettingsType.Vibration:
                on = player.vibrationOn;
                break;
            case SettingsType.Sound:
                on = player.soundOn;
                AudioSwitches.Apply();
                break;
            case SettingsType.Music:
                on = player.musicOn;
                break;
            case SettingsType.Policy:
                // A policy button has no on or off state, so its icon and mark stay untouched.
                return;
            default:
                // Authored data: a button of an unknown kind stays as it is, and the menu goes on working.
                Log.Error($"[PauseUI] A settings button has the unknown type {(int)toggle.type}; it does nothing");
                return;
        }

        toggle.icon?.Color = on ? toggle.enabledColor : toggle.disabledColor;
        toggle.offMark?.SetActive(!on);
    }

    private void PauseClicked(ref PauseButtonComp button)
    {
        if (button.pauseMenuContainer is not { } menu)
        {
            return;
        }

        // Bound means its animation still runs: a second tap meanwhile is ignored.
        if (menu.SceneObject.GetBehaviour<SceneObjectEntity>() is { } bound && bound.entity.IsAlive())
        {
            return;
        }

        var state = GetInjection<LevelState>()!;
        // Held in a local because the tween lambdas below cannot capture a ref parameter.
        var tint = button.tint;
        var panel = SceneObjectEntityCreation.BindToEntity(menu.SceneObject, world);
        if (!panel.IsAlive())
        {
            return;
        }

        if (state.paused)
        {
            // Closing folds the panel while the tint's alpha runs from 0.4 to 0; at t = 0.5 it is
            // 0.4 * 0.5 = 0.2. The flag stays true until the callback, so the mission remains
            // paused while the menu is still visible.
            panel.Tween(isLocal: true)
                .ScaleTo(AnimationSeconds, new Vector3(1f, 0f, 1f), Easing.SmoothStop2)
                .And(isLocal: true)
                .Generic(AnimationSeconds, Easing.Linear, t => SetTint(tint, 1f - t))
                .AddCallback(() =>
                {
                    tint?.SceneObject.SetActive(false);
                    state.paused = false;
                    SceneObjectEntityCreation.UnBindSceneObject(panel);
                });
            Log.Info("[PauseUI] Closing the pause menu");
            return;
        }

        state.paused = true;
        if (tint is not null)
        {
            tint.SceneObject.SetActive(true);
            // The tint is already active before the tween's first step, so it starts transparent
            // rather than showing its earlier colour.
            tint.Color = new Color(0f, 0f, 0f, 0f);
        }

        // Opening must release the entity in its callback just as closing does, or the next click
        // would be ignored.
        panel.Tween(isLocal: true)
            .ScaleTo(AnimationSeconds, Vector3.One, Easing.SmoothStop2)
            .And(isLocal: true)
            .Generic(AnimationSeconds, Easing.Linear, t => SetTint(tint, t))
            .AddCallback(() => SceneObjectEntityCreation.UnBindSceneObject(panel));
        Log.Info("[PauseUI] Paused");
    }

    private static void SetTint(Image? tint, float t)
    {
        if (tint is not null)
        {
            // Clamping keeps the alpha within 0 to 0.4 even if t falls outside 0 to 1.
            var k = Math.Clamp(t, 0f, 1f);
            tint.Color = new Color(black.R * k, black.G * k, black.B * k, black.A * k);
        }
    }

    private void ToggleClicked(ref SettingsToggleComp toggle)
    {
        var player = SaveUtils.Load<PlayerData>();
        switch (toggle.type)
        {
            case SettingsType.Vibration:
                player.vibrationOn = !player.vibrationOn;
                break;
            case SettingsType.Sound:
                // No Apply here: UpdateSettingToggle makes that call for Sound, whereas the Music
                // case makes its own.
                player.soundOn = !player.soundOn;
                break;
            case SettingsType.Music:
                player.musicOn = !player.musicOn;
                AudioSwitches.Apply();
                break;
            case SettingsType.Policy:
                var address = (GetInjection<StudioWebSettings>() ?? StudioWebSettings.Default).PrivacyPolicyAddress();
                if (address is not null)
                {
                    Platform.WebPages.Open(address);
                }

                break;
            default:
                Log.Error($"[PauseUI] A settings button has the unknown type {(int)toggle.type}; it does nothing");
                // Returning here skips the repaint, which would log the same error again.
                return;
        }

        UpdateSettingToggle(ref toggle);
    }
}
