/*
 * Plain one-integer component, registered third by the fixture, so its id is 3.
 */
using Korin.Ecs;

namespace Ecs.Tests.Components;

public struct Health : IComponent
{
    public int hp;
}
