namespace Korin.Input;

public sealed partial class FingerManagerMono
{
    /// <summary>This frame's and last frame's records, each found by its own id (first match in list order).</summary>
    public sealed class State
    {
        public readonly List<Finger> fingerCurrentStates = new(RecordCapacity);
        public readonly List<Finger> fingerOldStates = new(RecordCapacity);

        // More fingers than a screen reports in one frame, so a busy frame does not grow the lists.
        private const int RecordCapacity = 32;

        internal static int IndexOf(List<Finger> records, int fingerId)
        {
            for (var i = 0; i < records.Count; i++)
            {
                if (records[i].id == fingerId)
                {
                    return i;
                }
            }

            return -1;
        }

        internal static Finger Find(List<Finger> records, int fingerId)
        {
            var i = IndexOf(records, fingerId);
            return i < 0 ? default : records[i];
        }

        /// <summary>Replaces the first record with that id, or appends; the stored record keeps its own id.</summary>
        internal static void Set(List<Finger> records, Finger finger, int fingerId)
        {
            var i = IndexOf(records, fingerId);
            if (i < 0)
            {
                records.Add(finger);
            }
            else
            {
                records[i] = finger;
            }
        }
    }
}
