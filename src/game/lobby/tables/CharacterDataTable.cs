using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The playable classes, in file order and by class index.</summary>
public class CharacterDataTable : Singleton<CharacterDataTable>, ITable
{
    private List<CharacterDataRecord> m_List = [];
    private Dictionary<int, CharacterDataRecord> m_Dictionary = [];

    // The start-up pass the rows were read in: within a pass the file is read once, and a table patched after a
    // return to start-up is read again instead of staying stale for the rest of the run.
    private int m_loadedInPass = -1;

    // An engine reset (between test runs) forgets the rows with the instance.
    static CharacterDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public void LoadPool()
    {
        if (m_List.Count > 0 && m_loadedInPass == TableHelper.LoadPoolCount)
            return;
        TableHelper.ReadBinary<CharacterDataRecord, int>(out var list, out var dictionary);
        m_List = list;
        m_Dictionary = dictionary;
        m_loadedInPass = TableHelper.LoadPoolCount;
    }

    /// <summary>The row of a class index; null for an index the table does not hold.</summary>
    public CharacterDataRecord? GetItemFromPool(int index) => m_Dictionary.GetValueOrDefault(index);

    /// <summary>The table's own list, in file order.</summary>
    public List<CharacterDataRecord> GetAll() => m_List;

    /// <summary>A new list of the realm's classes in file order.</summary>
    public List<CharacterDataRecord> GetItemsAtRealmIndex(int realmIndex) => m_List.FindAll(row => row.Realm == realmIndex);
}
