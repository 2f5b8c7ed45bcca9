namespace EmberWings.Engine;

/// <summary>
/// Every (object path, property) pair the clips of one controller drive, numbered as slots, and for each state
/// the slot of each of its clip's curves. Shared by all animators of the controller; each resolves the slots to
/// its own objects.
/// </summary>
internal sealed class BindingTable
{
    private BindingTable(List<(string Path, AnimatedProperty Property)> slots, int[][] curveSlots)
    {
        Slots = slots;
        CurveSlots = curveSlots;
    }

    public IReadOnlyList<(string Path, AnimatedProperty Property)> Slots { get; }

    /// <summary>Indexed by <see cref="AnimatorState.Index"/>, then by the curve's place in its clip.</summary>
    public int[][] CurveSlots { get; }

    public static BindingTable Build(AnimatorController controller)
    {
        var slots = new List<(string, AnimatedProperty)>();
        var index = new Dictionary<(string, AnimatedProperty), int>();
        var curveSlots = new int[controller.StateCount][];
        foreach (var layer in controller.Layers)
        {
            foreach (var state in layer.States)
            {
                state.Clip?.Freeze();
                var curves = state.Clip?.Curves ?? [];
                var map = new int[curves.Count];
                for (var i = 0; i < curves.Count; i++)
                {
                    var key = (curves[i].Path, curves[i].Property);
                    if (!index.TryGetValue(key, out var slot))
                    {
                        slot = slots.Count;
                        slots.Add(key);
                        index.Add(key, slot);
                    }

                    map[i] = slot;
                }

                curveSlots[state.Index] = map;
            }
        }

        return new BindingTable(slots, curveSlots);
    }
}
