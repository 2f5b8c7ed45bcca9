using EmberWings.Engine;

namespace Korin.Services;

/// <summary>Hands every analytics event to each analytics handler switched on for the run mode, in order.</summary>
public sealed class AnalyticsService : Service<AnalyticsService>, IAnalyticsHandler
{
    [NonSerialized]
    private IAnalyticsHandler[] handlers = [];

    public IReadOnlyList<IAnalyticsHandler> Handlers => handlers;

    public void SendEvent(ParameterMap parameterMap)
    {
        ArgumentNullException.ThrowIfNull(parameterMap);
        for (var i = 0; i < handlers.Length; i++)
        {
            try
            {
                handlers[i].SendEvent(parameterMap);
            }
            catch (Exception e)
            {
                // One broken outside service must not keep the event from the others.
                Log.Exception(e, $"[AnalyticsService] {handlers[i].GetType().Name} failed on an event");
            }
        }
    }

    protected override void OnCreate() => handlers = GetHandlers<IAnalyticsHandler>();
}
