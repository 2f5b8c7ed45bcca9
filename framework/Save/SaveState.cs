using EmberWings.Engine;

namespace Korin.Save;

/// <summary>
/// The save records of one engine host: the live records in the order they were first loaded, the types being
/// loaded right now, the types held back from saving, and the test hook told as a save reaches each step. Two
/// hosts in one process keep separate records, as they keep separate data folders.
/// </summary>
internal sealed class SaveState
{
    public OrderedDictionary<Type, ISerializedData> Cache { get; } = new();

    public HashSet<Type> Loading { get; } = [];

    /// <summary>
    /// Record types whose folder could not be looked at when they were loaded. Their live record is a new one,
    /// and writing it would replace progress that is still there.
    /// </summary>
    public HashSet<Type> HeldBack { get; } = [];

    public Action<SaveStep>? StepReached { get; set; }

    public static SaveState Of(EngineHost host) => HostFeature.Get(host, static _ => new SaveState());
}
