using Share;

namespace Ostrel;

/// <summary>
/// The collection book's list model: the groups of its three tabs, loaded once from the table, and the groups of
/// the current tab that the chosen class may see.
/// </summary>
public class WikiItemInformation
{
    public WikiItemDataContainer[] m_wikiItemDataContainer =
        [new(WikiItemTabTypes.Weapon), new(WikiItemTabTypes.DefenceSet), new(WikiItemTabTypes.Accessory)];

    public WikiItemTabTypes m_currentWikiItemTab = WikiItemTabTypes.Weapon;
    public List<WikiItemGroup> m_filteredWikiItemList = [];

    /// <summary>Raised after each filtering.</summary>
    public event Action UpdateFilteredWikiItemList = static () => { };

    /// <summary>Only the three real tabs are taken.</summary>
    public WikiItemTabTypes CurrentWikiItemTab
    {
        get => m_currentWikiItemTab;
        set
        {
            if ((int)value < (int)WikiItemTabTypes.Count)
                m_currentWikiItemTab = value;
        }
    }

    public int FilteredWikiItemListCount => m_filteredWikiItemList.Count;

    public void LoadWikiData()
    {
        m_wikiItemDataContainer[(int)WikiItemTabTypes.Weapon].LoadWikiItemDataFromClientDb((int)E_ITEM_SUB_TYPE.EQUIP_WEAPON);
        m_wikiItemDataContainer[(int)WikiItemTabTypes.Accessory].LoadAccessories();
        m_wikiItemDataContainer[(int)WikiItemTabTypes.DefenceSet].LoadWikiItemDataFromClientDb_Set();
    }

    /// <summary>
    /// Keeps the current tab's groups of the class at <paramref name="jobIndex"/> in the class list, and those of every
    /// class; a position outside the list changes nothing.
    /// </summary>
    public void FilterWikiItem(int jobIndex)
    {
        var classes = CharacterDataTable.instance.GetAll();
        if (!UtilCode.CheckListIndexIsValid(classes.Count, jobIndex))
            return;
        m_filteredWikiItemList.Clear();
        int classIndex = classes[jobIndex].Index;
        foreach (var group in m_wikiItemDataContainer[(int)m_currentWikiItemTab].GetWikiItemGroupList())
        {
            if (group.m_usingCharacterClassIndex == classIndex || group.m_usingCharacterClassIndex == 0)
                m_filteredWikiItemList.Add(group);
        }
        UpdateFilteredWikiItemList();
    }

    public WikiItemGroup? GetFilteredWikiItemGroupBySlotIndex(int slotIndex) =>
        UtilCode.CheckListIndexIsValid(m_filteredWikiItemList.Count, slotIndex) ? m_filteredWikiItemList[slotIndex] : null;
}
