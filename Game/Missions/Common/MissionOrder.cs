namespace Game.Missions.Common;

/// <summary>
/// A controller's fixed orders, phase by phase: the game loop written down as lists, so the loop that runs them
/// is one and what a phase runs can be read back from a running controller.
/// </summary>
public sealed class MissionOrder
{
    private readonly MissionStep[][] phases;

    public MissionOrder(IReadOnlyDictionary<MissionPhase, MissionStep[]> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        phases = new MissionStep[Enum.GetValues<MissionPhase>().Length][];
        for (var i = 0; i < phases.Length; i++)
        {
            phases[i] = steps.TryGetValue((MissionPhase)i, out var listed) ? listed : [];
        }
    }

    /// <summary>Told the name of every step just before it runs; for following a frame step by step.</summary>
    public Action<MissionPhase, string>? stepRunning;

    public IReadOnlyList<MissionStep> this[MissionPhase phase] => phases[(int)phase];

    /// <summary>The names of a phase's steps, in the order they run.</summary>
    public IEnumerable<string> Names(MissionPhase phase) => phases[(int)phase].Select(static s => s.Name);

    public void Run(MissionPhase phase)
    {
        var steps = phases[(int)phase];
        for (var i = 0; i < steps.Length; i++)
        {
            stepRunning?.Invoke(phase, steps[i].Name);
            steps[i].Run();
        }
    }
}
