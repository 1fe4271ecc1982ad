namespace Ostrel;

/// <summary>
/// The session's character selection: one slot per playable class, which of them the account has no character of in
/// the selected realm, and whose character is the selected one.
/// </summary>
public class CharacterSelectInformation
{
    private readonly List<SlotInfo> m_slotInfoList = [];
    private int m_selectIndex;
    private bool m_isLoaded;
    private int m_selectedCharacterIndex;

    /// <summary>The class index of the selected character.</summary>
    public int SelectedCharacterIndex => m_selectedCharacterIndex;

    public IReadOnlyList<SlotInfo> Slots => m_slotInfoList;

    /// <summary>Builds the slots once, one per class row in table order, the first selected.</summary>
    public void LoadFromDataTable()
    {
        if (m_isLoaded)
            return;
        m_slotInfoList.Clear();
        bool first = true;
        foreach (var row in CharacterDataTable.instance.GetAll())
        {
            m_slotInfoList.Add(new SlotInfo { m_Index = row.Index, isSelected = first, isNew = false });
            first = false;
        }
        m_isLoaded = true;
    }

    /// <summary>
    /// Marks each class the account has no character of as new and selects the slot of the selected character; of two
    /// characters of one class, the first in the list counts.
    /// </summary>
    public void Refresh()
    {
        var characters = CharacterManager.CharacterObjectDataList.Value;
        var selected = CharacterManager.GetSelectedCharacterObjectData();
        for (int i = 0; i < m_slotInfoList.Count; i++)
        {
            var slot = m_slotInfoList[i];
            slot.isSelected = false;
            var character = characters.Find(c => c.ID == slot.m_Index);
            slot.isNew = character is null;
            if (character is not null && selected is not null && character.ID == selected.ID)
            {
                slot.isSelected = true;
                m_selectIndex = i;
            }
        }
    }

    /// <summary>Selects the character of a class; a class without a slot keeps the selected slot as it was.</summary>
    public void SelectCharacter(int charBaseIndex)
    {
        m_selectedCharacterIndex = charBaseIndex;
        int slot = m_slotInfoList.FindIndex(s => s.m_Index == charBaseIndex);
        if (slot >= 0)
            m_selectIndex = slot;
        int position = CharacterManager.CharacterObjectDataList.Value.FindIndex(c => c.ID == charBaseIndex);
        CharacterManager.SelectedCharacterIndex.Value = position >= 0 ? position : 0;
        for (int i = 0; i < m_slotInfoList.Count; i++)
            m_slotInfoList[i].SetSelect(i == m_selectIndex);
    }

    public SlotInfo? GetSelectedSlotInfo() =>
        m_selectIndex >= 0 && m_selectIndex < m_slotInfoList.Count ? m_slotInfoList[m_selectIndex] : null;

    /// <summary>One class's slot.</summary>
    public class SlotInfo
    {
        /// <summary>The class index.</summary>
        public int m_Index;

        /// <summary>The account has no character of this class in the selected realm.</summary>
        public bool isNew;

        public bool isSelected;

        public void SetSelect(bool select) => isSelected = select;
    }
}
