/*
 * Represents one character's items and equipped runes; the count is 0 and rune lookups return
 * null.
 */
namespace Ostrel;

public class InventoryOfCharacter
{
    public int Count => 0;

    public Share.InvenItem GetInvenItemByItemIndex(int index) => new();

    public RuneCollection EquipedRunes { get; } = new();

    public ItemClientData? GetRune(long itemSerial) => null;

    public class RuneEquipedInfo;

    /// <summary>
    /// Keeps two separate dictionaries of equipped runes, one by int key and one by item serial, so
    /// a writer must update both to keep them matched.
    /// </summary>
    public class RuneCollection
    {
        public Dictionary<int, List<RuneEquipedInfo>> ItemDictionary { get; } = [];

        public Dictionary<long, RuneEquipedInfo> ItemSerialDictionary { get; } = [];
    }
}
