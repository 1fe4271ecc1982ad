using System.Collections;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// One row of the collection book: a group's name and its members. The row makes its slots once, one a frame, and
/// shows every later group in them; a slot is marked while the dressing model wears its item.
/// </summary>
public class UI_PictorialBook_ScrollGroup : UIBase
{
    public const string GROUP_NAME_FORMAT = "{0} 시리즈";
    public const int SLOT_ITEM_LEVEL = 30;

    public Label? m_groupName;
    public UI_ItemSlot? m_itemSlotTemplate;
    public int capacity = 6;
    public GridLayout? gridLayoutGroup;

    [NotAuthored] public List<UI_ItemSlot> m_itemSlotList = [];
    [NotAuthored] public List<Image?> m_selectedTagList = [];
    [NotAuthored] public WikiItemGroup? m_wikiItemGroup;
    [NotAuthored] public bool loadStarted;
    [NotAuthored] public bool loadCompleted;
    [NotAuthored] public Action? onDelayUpdateView;

    public void UpdateView(WikiItemGroup? group)
    {
        bool isNewGroup = group is null || m_wikiItemGroup is null || !group.IsEqualWikiItemGroup(m_wikiItemGroup);
        if (isNewGroup)
        {
            m_wikiItemGroup = group;
            if (m_groupName.IsAlive())
                m_groupName!.Text = group is null ? "" : string.Format(GROUP_NAME_FORMAT, group.GetGroupName());
        }
        if (!loadCompleted)
        {
            if (!loadStarted)
                StartTask(CreateItems_CO());
            return;
        }
        for (int i = 0; i < m_itemSlotList.Count; i++)
        {
            if (isNewGroup)
                UpdateView_itemSlot(i);
            UpdateView_selectTag(i);
        }
    }

    /// <summary>
    /// A list hides the rows it does not need, which ends their tasks: a row put away before its slots were all made
    /// makes the rest when it next shows a group, instead of waiting for a task that no longer runs.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (!loadCompleted)
            loadStarted = false;
    }

    /// <summary>Draws slot <paramref name="slot"/> whole: its picture and its worn mark.</summary>
    public void UpdateItem(int slot)
    {
        UpdateView_itemSlot(slot);
        UpdateView_selectTag(slot);
    }

    private IEnumerator CreateItems_CO()
    {
        loadStarted = true;
        while (m_itemSlotList.Count < capacity && m_itemSlotTemplate.IsAlive() && gridLayoutGroup.IsAlive())
        {
            var slot = EngineObject.Instantiate(m_itemSlotTemplate!.SceneObject, gridLayoutGroup!.Transform, worldPositionStays: false)
                .GetComponent<UI_ItemSlot>()!;
            slot.SceneObject.SetActive(true);
            int position = m_itemSlotList.Count;
            m_itemSlotList.Add(slot);
            m_selectedTagList.Add(slot.selectedTag);
            var button = slot.GetComponent<Button>();
            if (button.IsAlive())
                button!.OnClick.AddListener(() => OnItemSlotClick(position));
            UpdateItem(position);
            yield return null;
        }
        if (gridLayoutGroup.IsAlive())
            gridLayoutGroup!.SetLayoutHorizontal();
        loadCompleted = true;
        loadStarted = false;
        // The group may have changed while the slots were being made: the first ones still show the old one.
        for (int i = 0; i < m_itemSlotList.Count; i++)
            UpdateItem(i);
        onDelayUpdateView?.Invoke();
    }

    private int MemberAt(int slot) => m_wikiItemGroup?.GetWikiItemDataByListIndex(slot) ?? 0;

    private void UpdateView_selectTag(int slot)
    {
        if (slot >= m_selectedTagList.Count || !m_selectedTagList[slot].IsAlive())
            return;
        var row = ItemDataTable.instance.GetItemFromPool(MemberAt(slot));
        var model = UserDataStorage.WikiModelInfo.Value?.Model;
        bool worn = row is not null && model is not null
            && (row.refSetItemIndex != 0 ? model.IsEquipedItemSet(row.refSetItemIndex) : model.IsEquipedItem(row.Index));
        m_selectedTagList[slot]!.SceneObject.SetActive(worn);
    }

    private void UpdateView_itemSlot(int slot)
    {
        if (slot >= m_itemSlotList.Count || !m_itemSlotList[slot].IsAlive())
            return;
        var row = ItemDataTable.instance.GetItemFromPool(MemberAt(slot));
        if (row is null)
            m_itemSlotList[slot].UpdateView(new Share.InvenItem());
        else
            m_itemSlotList[slot].UpdateViewByItemData(row.Index, SLOT_ITEM_LEVEL, false);
    }

    /// <summary>A piece of a set tries the whole set on; any other item goes on alone.</summary>
    public void OnItemSlotClick(int slot)
    {
        var row = ItemDataTable.instance.GetItemFromPool(MemberAt(slot));
        var models = UserDataStorage.WikiModelInfo.Value;
        if (row is null || models is null)
            return;
        if (row.refSetItemIndex == 0)
            models.EquipWikiItem(row.Index);
        else
            models.EquipWikiItem_DefenceSet(row.refSetItemIndex);
    }
}
