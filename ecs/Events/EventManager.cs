namespace Korin.Ecs;

/// <summary>
/// Injected by the mission and chase scenes; its tables stay empty, as no system raises or reads events
/// through it yet.
/// </summary>
public sealed class EventManager
{
    private readonly Dictionary<int, IEventList> waitingEventLists = [];
    private readonly Dictionary<int, IEventList> liveEvents = [];
}
