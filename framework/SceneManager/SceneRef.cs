namespace Korin.SceneManager;

/// <summary>A scene as the scene loader takes it.</summary>
[Serializable]
public sealed class SceneRef
{
    public string scenePath = string.Empty;
}
