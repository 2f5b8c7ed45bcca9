/*
 * Component type that the fixture leaves out of its registrations.
 */
using Korin.Ecs;

namespace Ecs.Tests.Components;

public struct Unregistered : IComponent
{
    public int value;
}
