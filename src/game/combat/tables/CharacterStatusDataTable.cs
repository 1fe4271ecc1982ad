using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The base rows of every class and level, in file order; a class and level has one row.</summary>
public class CharacterStatusDataTable : Singleton<CharacterStatusDataTable>, ITable
{
    private List<CharacterStatusData> m_List = [];

    // Replaces what it held, so that a table patched after a return to start-up is not kept stale.
    public void LoadPool() => m_List = TableHelper.ReadBinary<CharacterStatusData>();

    public List<CharacterStatusData> GetList()
    {
        if (m_List.Count == 0)
            LoadPool();
        return m_List;
    }

    /// <summary>The first row of the class and level; null for a class or level the table lacks.</summary>
    public CharacterStatusData? GetItem(int characterIndex, int level) =>
        m_List.Find(row => row.Index == characterIndex && row.Level == level);

    /// <summary>A new list of the class's rows, lowest level first.</summary>
    public List<CharacterStatusData> GetItems(int characterIndex) =>
        [.. m_List.Where(row => row.Index == characterIndex).OrderBy(row => row.Level)];

    /// <summary>The class's row of the highest level, the first such in file order.</summary>
    public CharacterStatusData? GetItem_MaxLevel(int characterIndex)
    {
        CharacterStatusData? highest = null;
        foreach (var row in m_List)
            if (row.Index == characterIndex && (highest is null || row.Level > highest.Level))
                highest = row;
        return highest;
    }

    /// <summary>The level at which the class opens specialisation slot <paramref name="slotIndex"/>; 1 when no row says.</summary>
    public int GetItem_SpecializeOpenSlotLevel(int characterIndex, int slotIndex) =>
        m_List.Find(row => row.Index == characterIndex && row.SpecializeActiveSkillSlotCount == slotIndex + 1)?.Level ?? 1;
}
