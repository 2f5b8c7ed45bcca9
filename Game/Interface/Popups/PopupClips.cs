using System.Numerics;
using EmberWings.Engine;

namespace Game.Interface.Popups;

/// <summary>
/// The popup's reveal and hide: the whole popup fades, and its panel scales in from 0.8 with a slight overshoot,
/// or shrinks a little as it fades out. One controller shared by every popup.
/// </summary>
public static class PopupClips
{
    public const string Reveal = "PopupReveal";
    public const string Hide = "PopupHide";

    /// <summary>The panel child every popup's clips move.</summary>
    public const string PanelPath = "Panel";

    public const float RevealSeconds = 0.28f;
    public const float HideSeconds = 0.18f;

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Popup");
        controller.AddState(Reveal, new AnimationClip(Reveal, RevealSeconds)
            .Alpha(string.Empty, Interpolation.Linear, (0f, 0f), (0.14f, 1f))
            .Scale(PanelPath, Interpolation.Linear, (0f, new Vector3(0.8f)), (0.18f, new Vector3(1.05f)), (RevealSeconds, Vector3.One)));
        controller.AddState(Hide, new AnimationClip(Hide, HideSeconds)
            .Alpha(string.Empty, Interpolation.Linear, (0f, 1f), (HideSeconds, 0f))
            .Scale(PanelPath, Interpolation.Linear, (0f, Vector3.One), (HideSeconds, new Vector3(0.9f))));
        return controller;
    }
}
