using EmberWings.Engine;

namespace Korin.SceneManager;

/// <summary>One level of a <see cref="SceneList"/>, carried by one of its child objects.</summary>
public sealed class SceneNode : Behaviour
{
    public int levelNo;
    public SceneRef sceneRef = new();
}
