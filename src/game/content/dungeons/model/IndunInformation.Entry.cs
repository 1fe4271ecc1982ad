using Share;

namespace Ostrel;

public partial class IndunInformation
{
    /// <summary>One dungeon map's counters, read with their sign from the wire's 16-bit fields.</summary>
    public class Entry
    {
        public Entry(IndunEntryNode entryNode)
        {
            DungeonIndex = entryNode.dungeonIndex;
            Reset(entryNode);
        }

        public int DungeonIndex { get; }

        public int SumOfStars { get; private set; }

        public int EnteredCount { get; private set; }

        /// <summary>An entry is refused once <see cref="EnteredCount"/> reaches it.</summary>
        public int MaxEnterableCount { get; private set; }

        public int ResetCount { get; private set; }

        public int MaxResettableCount { get; private set; }

        /// <summary>The best star rating reached in the dungeon.</summary>
        public int MaxStars { get; private set; }

        public void Reset(IndunEntryNode entryNode)
        {
            SumOfStars = entryNode.sumOfStars;
            EnteredCount = entryNode.enteredCount;
            MaxEnterableCount = entryNode.maxEnterableCount;
            ResetCount = entryNode.resetCount;
            MaxResettableCount = entryNode.maxResettableCount;
            MaxStars = entryNode.maxStars;
        }
    }
}
