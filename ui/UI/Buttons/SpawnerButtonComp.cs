using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>Copies <see cref="entityTemplate"/> into the scene on every frame its entity carries a click.</summary>
public struct SpawnerButtonComp : IComponent
{
    public Template entityTemplate;
}
