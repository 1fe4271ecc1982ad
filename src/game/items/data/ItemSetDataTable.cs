using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The item sets and the per-class set groups, and the items of each set, gathered once per set.</summary>
public class ItemSetDataTable : Singleton<ItemSetDataTable>, ITable
{
    static ItemSetDataTable() => Engine.RegisterReset(DropInstance);

    /// <summary>The grade of a group's first set column; each later column is one grade higher.</summary>
    private const int FIRST_SET_GRADE = 3;

    private List<ItemSetData> m_List = [];
    private Dictionary<int, ItemSetData> m_Dictionary = [];
    private List<ItemSetGroupData> m_GroupList = [];
    private Dictionary<int, ItemSetGroupData> m_GroupDictionary = [];
    private readonly Dictionary<int, List<ItemData>> m_memoryDic = [];

    public void LoadPool()
    {
        TableHelper.ReadBinary<ItemSetData, int>(out var list, out var dictionary);
        m_List = list;
        m_Dictionary = dictionary;
        TableHelper.ReadBinary<ItemSetGroupData, int>(out var groups, out var groupDictionary);
        m_GroupList = groups;
        m_GroupDictionary = groupDictionary;
        // The gathered lists belong to the item rows just read; a second load must not serve the old ones.
        m_memoryDic.Clear();
    }

    public ItemSetData? GetSetItem(int key) => m_Dictionary.GetValueOrDefault(key);

    public ItemSetGroupData? GetSetGroup(int groupIndex) => m_GroupDictionary.GetValueOrDefault(groupIndex);

    public List<ItemSetGroupData> GetSetGroups(int characterIndex) => m_GroupList.FindAll(group => group.CharacterIndex == characterIndex);

    public ItemSetGroupData? GetSetGroupData_ByItemSetIndex(int itemSetIndex) =>
        m_GroupList.Find(group => SetColumns(group).Contains(itemSetIndex));

    /// <summary>
    /// The grade a set has in its group, searched column by column over every group, so an earlier column of any group
    /// wins; -1 when no group names the set.
    /// </summary>
    public int GetGradeAtSetGroupData(int setItemIndex)
    {
        for (int column = 0; column < 4; column++)
        {
            foreach (var group in m_GroupList)
            {
                if (SetColumns(group)[column] == setItemIndex)
                    return FIRST_SET_GRADE + column;
            }
        }
        return -1;
    }

    /// <summary>The set's item rows by item index; the same list on every call, which callers leave unchanged.</summary>
    public List<ItemData> GetSetItems(int setIndex)
    {
        if (!m_memoryDic.TryGetValue(setIndex, out var items))
        {
            items = ItemDataTable.instance.GetSetItems(setIndex);
            m_memoryDic[setIndex] = items;
        }
        return items;
    }

    private static int[] SetColumns(ItemSetGroupData group) => [group.SetIndex01, group.SetIndex02, group.SetIndex03, group.SetIndex04];
}
