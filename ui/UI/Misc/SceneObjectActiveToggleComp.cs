using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>One object shown exactly while the entity is active, another exactly while it is inactive.</summary>
public struct SceneObjectActiveToggleComp : IComponent
{
    public SceneObject? active;
    public SceneObject? inactive;
}
