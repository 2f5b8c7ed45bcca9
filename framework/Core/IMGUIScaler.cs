using System.Numerics;
using EmberWings.Engine;

namespace Korin.Core;

/// <summary>
/// Scales immediate-mode drawing to a reference resolution so that the limiting screen axis maps exactly onto
/// the reference size, then lets its callback draw in reference units.
/// </summary>
public sealed class IMGUIScaler : Behaviour
{
    public int referenceResolutionX = 450;
    public int referenceResolutionY = 720;

    /// <summary>The factor of the last drawing pass.</summary>
    public float scale;

    public OnGUICallback? callback;

    /// <summary>Draws in reference units; answering true removes the scaler.</summary>
    public delegate bool OnGUICallback(int width, int height);

    public static IMGUIScaler Create(string name, int referenceResolutionX, int referenceResolutionY, OnGUICallback onGUICallback)
    {
        var scaler = new SceneObject("OnGUIHelper - " + name).AddBehaviour<IMGUIScaler>();
        scaler.referenceResolutionX = referenceResolutionX;
        scaler.referenceResolutionY = referenceResolutionY;
        scaler.callback = onGUICallback;
        return scaler;
    }

    protected override void OnOverlay()
    {
        float w = Overlay.ScreenWidth;
        float h = Overlay.ScreenHeight;

        // Before the platform has reported a screen there is nothing to scale to.
        if (w <= 0f || h <= 0f || referenceResolutionX <= 0 || referenceResolutionY <= 0)
        {
            return;
        }

        float rx = referenceResolutionX;
        float ry = referenceResolutionY;

        // In floating point: as integers both ratios of a portrait screen would be 0 and always compare equal.
        var widerThanReference = w / h > rx / ry;
        scale = widerThanReference ? h / ry : w / rx;
        var area = widerThanReference ? new OverlayRect(0f, 0f, w / (h / ry), ry) : new OverlayRect(0f, 0f, rx, h / (w / rx));

        // Every scaler draws from the matrix it found, so two scalers in one pass never compound their scales.
        var previous = Overlay.Scale;
        Overlay.Scale = previous * new Vector2(scale, scale);
        Overlay.BeginArea(area);
        var remove = callback?.Invoke(referenceResolutionX, referenceResolutionY) ?? false;
        Overlay.EndArea();
        Overlay.Scale = previous;

        if (remove)
        {
            SceneObject.Destroy();
        }
    }
}
