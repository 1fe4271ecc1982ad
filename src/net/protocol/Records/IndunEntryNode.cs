/*
 * Tracks one dungeon's stars, entries and resets, with a maximum for each.
 */
using QarnLib;

namespace Share;

/// <summary>The entry state of one dungeon.</summary>
public struct IndunEntryNode : ISerializer<IndunEntryNode>
{
    public int dungeonIndex;
    public short sumOfStars;
    public short enteredCount;
    public short maxEnterableCount;
    public short resetCount;
    public short maxResettableCount;
    /// <summary>
    /// Counterpart of sumOfStars, but placed last, whereas the entry and reset maximums directly
    /// follow their counts.
    /// </summary>
    public short maxStars;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref dungeonIndex);
        se.Serialize(ref sumOfStars);
        se.Serialize(ref enteredCount);
        se.Serialize(ref maxEnterableCount);
        se.Serialize(ref resetCount);
        se.Serialize(ref maxResettableCount);
        se.Serialize(ref maxStars);
    }
}
