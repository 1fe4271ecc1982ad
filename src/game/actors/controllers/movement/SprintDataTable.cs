using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The sprint steps of every class, in file order; the last step of a class never ends by time.</summary>
public class SprintDataTable : Singleton<SprintDataTable>
{
    private List<SprintData>? m_Items;
    private Dictionary<int, List<SprintData>>? m_characterItems;

    public List<SprintData> GetAll()
    {
        m_Items ??= [];
        m_characterItems ??= [];
        m_Items.Clear();
        m_characterItems.Clear();
        m_Items.AddRange(TableHelper.ReadBinary<SprintData>());
        foreach (SprintData row in m_Items)
        {
            if (!m_characterItems.TryGetValue(row.CharacterIndex, out List<SprintData>? list))
                m_characterItems[row.CharacterIndex] = list = [];
            list.Add(row);
        }
        foreach (List<SprintData> list in m_characterItems.Values)
            list[^1].Duration = float.MaxValue;
        return m_Items;
    }

    public List<SprintData> GetList() => m_Items ?? GetAll();

    /// <summary>The class's steps, or null when the class has none.</summary>
    public List<SprintData>? GetList(int characterIndex)
    {
        if (m_Items is null)
            GetAll();
        return m_characterItems!.GetValueOrDefault(characterIndex);
    }

    /// <summary>The row at a position of the file (not a key).</summary>
    public SprintData GetItemFromPool(int index) => GetList()[index];
}
