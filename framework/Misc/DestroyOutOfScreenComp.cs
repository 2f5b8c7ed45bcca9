using System.Numerics;
using Korin.Ecs;

namespace Korin.Misc;

/// <summary>Ends its entity once a box around it lies wholly outside the main camera's view.</summary>
[Serializable]
public struct DestroyOutOfScreenComp : IComponent
{
    /// <summary>Full size, in world units, of the box centred on the entity's position.</summary>
    public Vector3 boundSize;
}
