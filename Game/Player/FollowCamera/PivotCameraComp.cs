using EmberWings.Engine;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Player.FollowCamera;

/// <summary>The follow-camera rig: a stack of settings whose top rules, a blend after each push, and the camera it drives.</summary>
[Serializable]
public struct PivotCameraComp : IComponent
{
    /// <summary>Last entry on top.</summary>
    public List<PivotCameraSettings> settingsStack;

    public Transform? cameraTransform;
    public Timer transitionTimer;
    public Camera? camera;

    /// <summary>The next update places pivot and field of view at once, without blending or smoothing.</summary>
    public bool setImmediate;

    /// <summary>Puts a setting on top and blends into it from the one below over <paramref name="transitionDuration"/> seconds (0 switches at once).</summary>
    public void Push(PivotCameraSettings settings, float transitionDuration)
    {
        settingsStack ??= [];
        settingsStack.Add(settings);
        transitionTimer = new Timer(transitionDuration);
    }

    /// <summary>Back to the setting below; the blend timer is left as it is.</summary>
    public readonly void Pop()
    {
        if (settingsStack is { Count: > 0 })
        {
            settingsStack.RemoveAt(settingsStack.Count - 1);
        }
    }
}
