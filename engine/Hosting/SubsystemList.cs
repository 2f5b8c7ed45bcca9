/*
 * Keeps one phase's callbacks sorted at insertion, so Run only walks them; a step that adds or
 * removes callbacks changes later runs, not the one under way.
 */
namespace EmberWings.Engine;

/// <summary>
/// Engine subsystem callbacks of one frame phase, in order (then registration order). Registration replaces
/// the array, so running a phase walks a snapshot and allocates nothing.
/// </summary>
internal sealed class SubsystemList(FramePhase phase)
{
    private Entry[] entries = [];

    public void Add(Action step, int order)
    {
        var added = new Entry(step, order);
        var next = new Entry[entries.Length + 1];
        var at = 0;
        // Passing equal orders puts a newcomer behind its peers: adding 5 to orders 0, 5, 10 stops
        // at index 2.
        while (at < entries.Length && entries[at].Order <= order)
        {
            at++;
        }

        Array.Copy(entries, next, at);
        next[at] = added;
        Array.Copy(entries, at, next, at + 1, entries.Length - at);
        entries = next;
    }

    public bool Remove(Action step)
    {
        // Delegates compare by target and method, and only the first match goes, so a step added
        // twice needs two removals.
        var index = Array.FindIndex(entries, e => e.Step == step);
        if (index < 0)
        {
            return false;
        }

        var next = new Entry[entries.Length - 1];
        Array.Copy(entries, next, index);
        Array.Copy(entries, index + 1, next, index, entries.Length - index - 1);
        entries = next;
        return true;
    }

    public void Run()
    {
        var snapshot = entries;
        for (var i = 0; i < snapshot.Length; i++)
        {
            // Caught per step, so one failing subsystem is logged and the rest still run.
            try
            {
                snapshot[i].Step();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Engine subsystem in phase {phase}");
            }
        }
    }

    private readonly record struct Entry(Action Step, int Order);
}
