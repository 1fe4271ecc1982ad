/*
 * Shows one inventory record in a grid cell and keeps it current through a binding to the
 * inventory. OnEnable binds once and only OnDestroy unbinds, so a cell that hid itself for lack of
 * an item can be shown again by a later update. Each update resolves the cell's index, fetches the
 * sorted record at that position and passes it to UpdateView, which splits the drawing into level,
 * name with grade, and tags. The last drawn record stays in m_invenItem, and OnClick works from
 * it.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel;
using Ostrel.UI;
using Share;

/// <summary>
/// A cell of an inventory grid that draws the record at its list position itself and follows every change of the
/// inventory; a press on equipment opens its information on the right.
/// </summary>
[Authored]
public class UI_InventoryItemSlot : Behaviour
{
    public const int MANUAL_UPDATE_INDEX = -1;
    public const string TEXT_EQUIPPED = "장착 중";
    public const string TEXT_EQUIPPED_ELSEWHERE = "다른 슬롯\n장착 중";

    private static readonly Color EQUIPPED_COLOR = new(255 / 255f, 47 / 255f, 0, 1);
    private static readonly Color ELSEWHERE_COLOR = new(67 / 255f, 73 / 255f, 1, 1);

    /// <summary>
    /// At 1 or more this replaces the record's own stack count in the name; 0 or less leaves the
    /// stack count in use.
    /// </summary>
    public int itemCount;
    /// <summary>
    /// Holds MANUAL_UPDATE_INDEX until CheckSlotIndex finds a scroll item on the parent. While it
    /// does, inventory updates are ignored and the cell shows only what a caller passes to
    /// UpdateView.
    /// </summary>
    [NotAuthored] public int m_slotIndex = MANUAL_UPDATE_INDEX;
    [NotAuthored] public InvenItem m_invenItem = new();
    public Image? m_uiIcon;
    [OptionalReference] public Label? m_uiItemEnhance;
    [OptionalReference] public Label? m_uiOverLV;
    [OptionalReference] public Label? m_uiItemGrade;
    public Image? m_uiItemGradeBack;
    public Label? m_uiItemName;
    [OptionalReference] public Label? m_uiTextGemLevel;
    public Image? m_uiEquipTag;
    public Label? m_uiEquipTagText;
    [OptionalReference] public Image? m_uiNewTag;
    [OptionalReference] public Image? m_uiImpossibleEquipTag;
    [OptionalReference] public Image? m_uiCheckSubMaterial;
    public UI_InventoryItemSlot_Deco_Level? m_DecoLevel;

    /// <summary>
    /// Keeps the binding single, because OnEnable runs again each time the cell is reactivated and
    /// there is no unbinding on disable.
    /// </summary>
    private bool m_bound;

    protected override void OnEnable()
    {
        if (m_bound)
            return;
        m_bound = true;
        SourceValueManager<InvenItemInformation>.Bind(OnInventoryUpdate, UserDataStorage.ItemInventoryInfo, true);
    }

    protected override void OnDestroy()
    {
        if (m_bound)
            SourceValueManager<InvenItemInformation>.Unbind(OnInventoryUpdate);
    }

    public void OnInventoryUpdate(InvenItemInformation invenItemList, ParameterType param1)
    {
        // The index has to be resolved before the record is fetched, since the scroll item may
        // have received its number only after this cell was created.
        CheckSlotIndex();
        if (m_slotIndex == MANUAL_UPDATE_INDEX)
            return;
        var record = invenItemList.GetSortedInvenItemBySlotIndex(m_slotIndex);
        // An item index of 0 marks a position without an item. Hiding the cell leaves the binding
        // in place, so UpdateView can switch it on again.
        if (record.dwItemIndex == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        UpdateView(record);
    }

    public void CheckSlotIndex()
    {
        // A resolved index is kept for good, so a later change of the scroll item's slotIndex is
        // not picked up here.
        if (m_slotIndex != MANUAL_UPDATE_INDEX)
            return;
        var parent = Transform.Parent;
        var item = parent.IsAlive() ? parent.GetComponent<UI_ScrollViewItem>() : null;
        if (item.IsAlive())
            m_slotIndex = item.slotIndex;
    }

    public void UpdateView(InvenItem invenItem)
    {
        var row = ItemDataTable.instance.GetItemFromPool((int)invenItem.dwItemIndex);
        if (row is null)
        {
            ItemArt.SetSprite(m_uiIcon, "");
            return;
        }
        // The icon is loaded again only when another serial arrives. With an unchanged serial
        // m_invenItem keeps the earlier record, which is why the steps below draw from the
        // parameter and not from the field.
        if (invenItem.i64ItemSerial != m_invenItem.i64ItemSerial)
        {
            m_invenItem = invenItem;
            ItemArt.SetSprite(m_uiIcon, row.IconName);
        }
        // These parts are redrawn on each call, because level, stack count and equipped state can
        // change while the serial stays the same.
        UpdateView_Level(row, invenItem);
        ItemArt.SetText(m_uiItemEnhance, "0");
        ItemArt.SetText(m_uiOverLV, ItemArt.Plain(invenItem.byOverLv));
        UpdateView_NameAndGrade(row, invenItem.wStackCnt);
        UpdateView_Tag(row, invenItem);
        SceneObject.SetActive(true);
    }

    public void UpdateView_Level(ItemData itemData, InvenItem invenItem) => UpdateView_Level(itemData, invenItem.nLv);

    public void UpdateView_Level(ItemData itemData, int level)
    {
        // Equipment shows its level on the badge, while materials switch the badge off. Both hide
        // the gem level label.
        switch (itemData.Type)
        {
            case E_ITEM_TYPE.EQUIP:
                if (m_DecoLevel.IsAlive())
                    m_DecoLevel.UpdateView(true, level);
                ItemArt.Show(m_uiTextGemLevel, false);
                break;
            case E_ITEM_TYPE.MATERIAL:
                if (m_DecoLevel.IsAlive())
                    m_DecoLevel.UpdateView(false, 0);
                ItemArt.Show(m_uiTextGemLevel, false);
                break;
        }
    }

    public void UpdateView_NameAndGrade(ItemData refItemData, int invenStackCnt)
    {
        var color = ItemDataTable.GetGradeColor(refItemData.grade);
        if (m_uiItemGradeBack.IsAlive())
            m_uiItemGradeBack.Sprite = ItemDataTable.GetGradeSprite(refItemData.grade, m_uiItemGradeBack.SceneObject);
        ItemArt.SetText(m_uiItemGrade, ItemDataTable.GetGradeText(refItemData.grade), color);
        // Equipment shows its bare name, and other types add a count on a second line. With a
        // stack of 12, itemCount 0 gives "(x12)" and itemCount 3 gives "(x3)".
        string name = refItemData.Type == E_ITEM_TYPE.EQUIP
            ? refItemData.ItemName
            : string.Format(CultureInfo.InvariantCulture, "{0}\n(x{1})", refItemData.ItemName, itemCount >= 1 ? itemCount : invenStackCnt);
        ItemArt.SetText(m_uiItemName, name, color);
    }

    public void UpdateView_Tag(ItemData itemData, InvenItem invenItem)
    {
        // These two tags go off before the character is looked up, so they are cleared even when
        // no character is selected and the method returns early.
        ItemArt.Show(m_uiImpossibleEquipTag, false);
        ItemArt.Show(m_uiNewTag, false);
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (character is null)
            return;
        if (m_uiEquipTag.IsAlive() && m_uiEquipTagText.IsAlive())
        {
            // Being equipped takes precedence over the class restriction. The check without a set
            // index finds whether the character wears the item at all, and the one with
            // SelectItemEquipSetIndex tells the selected set from another. The class name appears
            // only for an unequipped item whose class index is neither 0, meaning no restriction,
            // nor the character's own ID.
            if (character.IsEquipedItem(invenItem.i64ItemSerial))
            {
                bool here = character.IsEquipedItem(invenItem.i64ItemSerial, character.SelectItemEquipSetIndex);
                ItemArt.SetText(m_uiEquipTagText, here ? TEXT_EQUIPPED : TEXT_EQUIPPED_ELSEWHERE, here ? EQUIPPED_COLOR : ELSEWHERE_COLOR);
                m_uiEquipTag.Enabled = m_uiEquipTagText.Enabled = true;
            }
            else if (itemData.refUsingCharacterClassIndex != 0 && itemData.refUsingCharacterClassIndex != character.ID)
            {
                ItemArt.SetText(m_uiEquipTagText, ItemDataTable.GetCharClassNameText(itemData.refUsingCharacterClassIndex));
                m_uiEquipTag.SceneObject.SetActive(true);
                m_uiEquipTag.Enabled = m_uiEquipTagText.Enabled = true;
            }
            else
            {
                m_uiEquipTag.Enabled = m_uiEquipTagText.Enabled = false;
            }
        }
        ItemArt.SwitchOn(m_uiCheckSubMaterial, false);
    }

    public void OnClick()
    {
        CheckSlotIndex();
        // A serial of 0 means nothing has been drawn into this cell yet, so the record is fetched
        // by position; if that one has no serial either, the press does nothing.
        if (m_invenItem.i64ItemSerial == 0)
        {
            m_invenItem = UserDataStorage.ItemInventoryInfo.Value.GetSortedInvenItemBySlotIndex(m_slotIndex);
            if (m_invenItem.i64ItemSerial == 0)
                return;
        }
        var row = ItemDataTable.instance.GetItemFromPool((int)m_invenItem.dwItemIndex);
        if (row is null || row.Type != E_ITEM_TYPE.EQUIP)
            return;
        UI_ItemInfoPopupBoth.ShowRight(m_invenItem.i64ItemSerial);
    }
}
