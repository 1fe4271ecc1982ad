namespace Ostrel;

/// <summary>
/// One group of the book: its members from the sixth item down to the first, zeros left out, the first of them the
/// lead item, and the class the lead item belongs to (0 for every class, -1 when there is no known lead item).
/// </summary>
public class WikiItemGroup
{
    public WikiData? m_wikiData;
    public List<int> m_wikiItemIndexList = [];
    public int m_usingCharacterClassIndex = -1;

    public WikiItemGroup(WikiData wikiData)
    {
        m_wikiData = wikiData;
        foreach (int index in new[] { wikiData.ItemIndex6, wikiData.ItemIndex5, wikiData.ItemIndex4, wikiData.ItemIndex3, wikiData.ItemIndex2, wikiData.ItemIndex1 })
        {
            if (index != 0)
                m_wikiItemIndexList.Add(index);
        }
        if (m_wikiItemIndexList.Count > 0 && ItemDataTable.instance.GetItemFromPool(m_wikiItemIndexList[0]) is { } lead)
            m_usingCharacterClassIndex = lead.refUsingCharacterClassIndex;
    }

    public int WikiItemDataListCount => m_wikiItemIndexList.Count;

    public int GetFirstItemIndex() => m_wikiItemIndexList.Count > 0 ? m_wikiItemIndexList[0] : 0;

    public int GetWikiItemDataByListIndex(int index) => UtilCode.CheckListIndexIsValid(m_wikiItemIndexList.Count, index) ? m_wikiItemIndexList[index] : 0;

    public bool IsEqualWikiItemGroup(WikiItemGroup? other) =>
        other?.m_wikiData is { } theirs && m_wikiData is { } ours && ours.Index == theirs.Index;

    /// <summary>The lead item's name, or its set's name when it belongs to one; empty when either is unknown.</summary>
    public string GetGroupName()
    {
        if (ItemDataTable.instance.GetItemFromPool(GetFirstItemIndex()) is not { } lead)
            return "";
        if (lead.refSetItemIndex == 0)
            return lead.ItemName;
        return ItemSetDataTable.instance.GetSetItem(lead.refSetItemIndex)?.ItemSetName ?? "";
    }
}
