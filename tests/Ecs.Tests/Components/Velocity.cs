/*
 * One-integer component, registered second by the fixture, so its id is 2.
 */
using Korin.Ecs;

namespace Ecs.Tests.Components;

public struct Velocity : IComponent
{
    public int dx;
}
