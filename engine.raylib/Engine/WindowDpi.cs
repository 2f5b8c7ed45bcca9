namespace EmberWings.Engine.Raylib;

/// <summary>The screen's density from the monitor's reported size; 0 when the platform does not know it.</summary>
internal static class WindowDpi
{
    private const float MillimetresPerInch = 25.4f;

    public static float Read()
    {
        var monitor = RL.GetCurrentMonitor();
        var millimetres = RL.GetMonitorPhysicalWidth(monitor);
        var pixels = RL.GetMonitorWidth(monitor);
        if (millimetres <= 0 || pixels <= 0)
        {
            return 0f;
        }

        var dpi = pixels / (millimetres / MillimetresPerInch);
        return float.IsFinite(dpi) ? dpi : 0f;
    }
}
