using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.EcsBridge;

/// <summary>Shows an entity on an object while debugging; it does nothing itself.</summary>
public sealed class DebugEntityMono : Behaviour
{
    public Entity entity;
}
