namespace EmberWings.Engine;

/// <summary>A scene the host can load: its name, its path and its index in the registration order.</summary>
public sealed record RegisteredScene(string Name, string Path, int Index);
