using Share;

namespace Ostrel;

/// <summary>The groups of one tab of the book, in the table's order.</summary>
public class WikiItemDataContainer(WikiItemTabTypes itemType)
{
    public List<WikiItemGroup> m_wikiItemGroupList = [];

    public WikiItemTabTypes ItemType { get; } = itemType;

    public int WikiItemGroupListCount => m_wikiItemGroupList.Count;

    public List<WikiItemGroup> GetWikiItemGroupList() => m_wikiItemGroupList;

    public void Clear() => m_wikiItemGroupList.Clear();

    public void LoadWikiItemDataFromClientDb(int subType)
    {
        Clear();
        LoadWikiItemDataFromClientDbAdd(subType);
    }

    public void LoadWikiItemDataFromClientDbAdd(int subType)
    {
        foreach (var row in WikiDataTable.instance.GetListByType(subType) ?? [])
            m_wikiItemGroupList.Add(new WikiItemGroup(row));
    }

    public void LoadWikiItemDataFromClientDb_Set()
    {
        Clear();
        foreach (var row in WikiDataTable.instance.GetAllByDefenceSet())
            m_wikiItemGroupList.Add(new WikiItemGroup(row));
    }

    /// <summary>Necklaces and rings share one list, so it is filled once for both.</summary>
    public void LoadAccessories() => LoadWikiItemDataFromClientDb((int)E_ITEM_SUB_TYPE.EQUIP_ACC_NECK);
}
