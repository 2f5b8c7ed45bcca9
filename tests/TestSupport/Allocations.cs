namespace TestSupport;

/// <summary>
/// The zero-allocation check of every allocation test: bytes allocated on the calling thread while an action
/// runs. Counting per thread lets these tests run beside others.
/// </summary>
public static class Allocations
{
    // A per-frame allocation repeats in every round; a one-off of the runtime on this thread (a type seen
    // for the first time, a lock that met another test's thread) does not. So a round is repeated a few
    // times and one clean round passes.
    private const int Rounds = 3;

    /// <summary>Bytes the calling thread allocated while <paramref name="action"/> ran once.</summary>
    public static long During(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Asserts that <paramref name="round"/>, warmed up by the caller, allocates nothing. The round should cover
    /// many frames or calls, so that anything allocated now and then falls inside it. It may run up to three
    /// times: what the test asserts afterwards must not depend on how often.
    /// </summary>
    public static void AssertNone(Action round) => AssertNone(static () => { }, round);

    /// <summary>As <see cref="AssertNone(Action)"/>, with <paramref name="prepare"/> run unmeasured before each round.</summary>
    public static void AssertNone(Action prepare, Action round)
    {
        ArgumentNullException.ThrowIfNull(prepare);
        ArgumentNullException.ThrowIfNull(round);
        var smallest = long.MaxValue;
        for (var i = 0; i < Rounds && smallest > 0; i++)
        {
            prepare();
            smallest = Math.Min(smallest, During(round));
        }

        Assert.True(smallest == 0, $"a warmed-up round allocated {smallest} bytes (the least of {Rounds} rounds)");
    }

    /// <summary>
    /// As <see cref="AssertNone(Action)"/> for a round of <paramref name="steps"/> steps, each <paramref name="unmeasured"/>
    /// (a scripted player deciding) followed by <paramref name="measured"/> (the game's frame); only the latter counts.
    /// </summary>
    public static void AssertNone(int steps, Action unmeasured, Action measured)
    {
        ArgumentNullException.ThrowIfNull(unmeasured);
        ArgumentNullException.ThrowIfNull(measured);
        var smallest = long.MaxValue;
        for (var i = 0; i < Rounds && smallest > 0; i++)
        {
            var bytes = 0L;
            for (var step = 0; step < steps; step++)
            {
                unmeasured();
                bytes += During(measured);
            }

            smallest = Math.Min(smallest, bytes);
        }

        Assert.True(smallest == 0, $"a warmed-up round of {steps} steps allocated {smallest} bytes (the least of {Rounds} rounds)");
    }
}
