using EmberWings.Engine;

namespace Korin.SceneManager;

/// <summary>
/// The one mapping from a level number to a list slot that both level lists share. Slot 0 holds no level;
/// after the last level the slots from the repeat start to the end replay in a cycle.
/// </summary>
internal static class LevelSlots
{
    /// <summary>The repeat start meaning "a third of the way into the list".</summary>
    public const int RepeatFromThird = -1;

    /// <summary>The slot of <paramref name="levelNo"/> in a list of <paramref name="slotCount"/> slots, or -1 when no slot holds a level.</summary>
    public static int Map(int levelNo, int repeatStartLevel, int slotCount, string owner)
    {
        if (slotCount < 2)
        {
            Log.Error($"[{owner}] The list holds no level; level {levelNo} has no scene");
            return -1;
        }

        // Level numbers come from the save file, so a damaged or hand-edited record must not break the lookup.
        if (levelNo < 1)
        {
            Log.Warning($"[{owner}] Level {levelNo} is below 1; playing level 1");
            levelNo = 1;
        }

        if (levelNo < slotCount)
        {
            return levelNo;
        }

        var repeatStart = repeatStartLevel == RepeatFromThird ? slotCount / 3 : repeatStartLevel;
        if (repeatStart < 1 || repeatStart >= slotCount)
        {
            var fallback = Math.Clamp(slotCount / 3, 1, slotCount - 1);
            Log.Warning($"[{owner}] Repeat start {repeatStartLevel} does not fit a list of {slotCount} slots; repeating from slot {fallback}");
            repeatStart = fallback;
        }

        return repeatStart + (levelNo % (slotCount - repeatStart));
    }
}
