namespace Korin.Services;

/// <summary>An analytics back-end: turns the events it knows into calls of one outside service and ignores the rest.</summary>
public interface IAnalyticsHandler
{
    /// <summary>Handles one event. The map belongs to the sender: a handler neither keeps it nor calls <see cref="ParameterMap.New"/>.</summary>
    void SendEvent(ParameterMap parameterMap);
}
