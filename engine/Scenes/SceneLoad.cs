namespace EmberWings.Engine;

/// <summary>A requested scene load; <see cref="IsDone"/> turns true at the frame boundary where the scene was swapped in.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, string path)
    {
        SceneName = name;
        ScenePath = path;
    }

    public string SceneName { get; }

    public string ScenePath { get; }

    public bool IsDone { get; internal set; }
}
