using EmberWings.Engine;

namespace Korin.Core;

public static class ListExtensions
{
    /// <summary>An element at a uniform random index; the list must not be empty.</summary>
    public static T KorGetRandom<T>(this IList<T> list) => list[Rng.Index(list.Count)];

    public static T KorLast<T>(this IList<T> list) => list[list.Count - 1];
}
