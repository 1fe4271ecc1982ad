using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The specialisation rows in file order, by index and per class; read on first use.</summary>
public class SpecializeDataTable : Singleton<SpecializeDataTable>, ITable
{
    private List<SpecializeData>? m_List;
    private Dictionary<int, SpecializeData> m_Dictionary = [];
    private Dictionary<int, List<SpecializeData>> m_CharacterDictionary = [];

    static SpecializeDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public virtual void LoadPool()
    {
        if (m_List is { Count: > 0 })
            return;
        Load(TableHelper.ReadBinary<SpecializeData>());
    }

    /// <summary>Takes the rows as read from the file and derives what the cells imply.</summary>
    public void Load(List<SpecializeData> rows)
    {
        m_List = rows;
        m_Dictionary = [];
        m_CharacterDictionary = [];
        foreach (var row in rows)
        {
            m_Dictionary.TryAdd(row.Index, row);
            row.Derive();
            if (!m_CharacterDictionary.TryGetValue(row.CharacterIndex, out var list))
                m_CharacterDictionary[row.CharacterIndex] = list = [];
            list.Add(row);
        }
    }

    /// <summary>The class's rows in file order, which fixes the order of tiers and entries; null when it has none.</summary>
    public List<SpecializeData>? GetList(int characterIndex)
    {
        if (m_List is null)
            LoadPool();
        return m_CharacterDictionary.GetValueOrDefault(characterIndex);
    }

    public List<SpecializeData> GetAll()
    {
        if (m_List is null)
            LoadPool();
        return m_List ?? [];
    }

    public SpecializeData? GetItemFromPool(int index)
    {
        LoadPool();
        return m_Dictionary.GetValueOrDefault(index);
    }

    /// <summary>Empties the rows; the per-class lists stay until the next load.</summary>
    public void Clear()
    {
        m_List?.Clear();
        m_Dictionary.Clear();
    }
}
