/*
 * Logs each event during the call and keeps no reference to the map, which its sender reuses.
 */
using EmberWings.Engine;

namespace Korin.Services;

/// <summary>The development analytics back-end: one log line per event.</summary>
public sealed class EditorAnalyticsHandler : Handler, IAnalyticsHandler
{
    public void SendEvent(ParameterMap parameterMap)
    {
        ArgumentNullException.ThrowIfNull(parameterMap);
        // TryGet lets an event without a name be logged instead of throwing.
        Log.Info(parameterMap.TryGet(CommonKeys.EventName, out var name)
            ? $"[EditorAnalyticsHandler] {name} {parameterMap}"
            : $"[EditorAnalyticsHandler] SendEvent {parameterMap}");
    }
}
