namespace Korin.Ecs;

/// <summary>Placeholder of an event list; nothing implements it yet.</summary>
public interface IEventList;
