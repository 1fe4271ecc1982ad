namespace Ostrel;

public partial class CharacterObjectData
{
    /// <summary>The character's item-set choice per preset and the set pieces it wears.</summary>
    public class ItemSetInformation
    {
        /// <summary>Per preset, the item set the player chose for it.</summary>
        public List<uint> SelectedSetIndices { get; } = [];

        /// <summary>The item sets of which the character wears pieces.</summary>
        public List<uint> UsedSetIndices { get; } = [];

        /// <summary>The item indices of the worn pieces that count for set bonuses.</summary>
        public List<uint> UsedItemIndices { get; } = [];

        /// <summary>How many of the items are worn pieces: each item whose index is among them counts once.</summary>
        public int GetUsedCount(List<ItemData> items) => GetUsedCount(items.ConvertAll(item => item.Index));

        public int GetUsedCount(List<int> itemIndices)
        {
            int count = 0;
            foreach (int index in itemIndices)
                if (UsedItemIndices.Contains((uint)index))
                    count++;
            return count;
        }
    }
}
