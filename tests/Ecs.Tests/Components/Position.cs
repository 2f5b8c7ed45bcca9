/*
 * Two-integer component, registered first by the fixture, so its id is 1.
 */
using Korin.Ecs;

namespace Ecs.Tests.Components;

public struct Position : IComponent
{
    public int x;
    public int y;
}
