using EmberWings.Engine;
using Korin.Save;

namespace Korin.DevelopmentUI;

/// <summary>The device's name, a reset of all save data (after a confirmation) and a pause of the game's time.</summary>
public sealed class MainTab : DevUITabBase
{
    private bool confirmingReset;

    // Asked once: the platform makes a new string on every ask.
    private string? deviceName;

    /// <summary>
    /// Deletes every save but the developer log, under the log's lock so no line is half written or lost, then
    /// starts the game over from its first scene on a new record. The preferences live outside the save data and
    /// stay, so the developer stays logged in.
    /// </summary>
    public static void ResetData()
    {
        bool allGone;
        lock (Logger.fileLock)
        {
            allGone = SaveUtils.ResetAllDataExcept(Logger.FolderName);
        }

        Log.Info(allGone
            ? "[DevUI] Reset Data: every save is deleted; starting over"
            : "[DevUI] Reset Data: some save data could not be deleted (see above); starting over");
        Time.TimeScale = 1f;
        if (Scenes.Registered.Count > 0)
        {
            Scenes.LoadAsync(0);
        }
    }

    public override void OnGUI(int width, int height)
    {
        Overlay.Label(Overlay.NextRect(24f), "Main", 18f);
        Overlay.Label(Overlay.NextRect(24f), deviceName ??= Platform.Device.DeviceName);
        Overlay.Space(8f);
        if (confirmingReset)
        {
            Overlay.Label(Overlay.NextRect(40f), "Delete all progress and start\na new player's game?");
            if (Overlay.Button(Overlay.NextRect(40f), "Yes, delete everything"))
            {
                confirmingReset = false;
                ResetData();
            }

            if (Overlay.Button(Overlay.NextRect(40f), "Cancel"))
            {
                confirmingReset = false;
            }
        }
        else if (Overlay.Button(Overlay.NextRect(40f), "Reset Data"))
        {
            confirmingReset = true;
        }

        Overlay.Space(8f);
        if (Overlay.Button(Overlay.NextRect(40f), "Pause"))
        {
            Time.TimeScale = Time.TimeScale == 0f ? 1f : 0f;
        }
    }
}
