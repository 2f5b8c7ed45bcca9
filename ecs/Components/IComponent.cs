namespace Korin.Ecs;

/// <summary>Marker of a component type: a plain value record stored by value in component pools.</summary>
public interface IComponent;
