/*
 * Draws one item slot either from an owned record or from a bare item table index. UpdateView
 * takes the record, remembers its serial and goes through the table row methods, or blanks the
 * slot when the serial is 0. Only that path sets the serial OnClick looks up; the table row paths
 * set just the item index. The selection and change handlers fetch a character's record for
 * m_equipSlotIndex and feed it to UpdateView.
 */
using Hearth;
using Hearth.UI;
using Ostrel;
using Ostrel.UI;
using Share;

/// <summary>
/// A standalone item slot that draws a server record or a table row itself: icon, level, grade name and frame, name
/// and selection sign. A press on an owned piece of equipment opens its information on the left.
/// </summary>
public class UI_ItemSlot : UIBase
{
    public int m_equipSlotIndex;
    public Image? m_uiIcon;
    public Label? m_uiItemLV;
    public Image? m_uiGradeBack;
    public Label? m_uiGrade;
    [OptionalReference] public Image? m_uiSelectSign;
    [OptionalReference] public Label? m_uiItemName;
    public SceneObject? m_slotTypeInfo;
    public Image? selectedTag;

    /// <summary>
    /// Serial of the record last given to UpdateView; 0 stands for an empty slot.
    /// </summary>
    private long m_cacheSerial;
    private int m_cacheItemIndex;
    private Button? selectButton;

    /// <summary>The item index last shown from a table row.</summary>
    public int CacheItemIndex => m_cacheItemIndex;

    /// <summary>The button on the widget's own node, for screens that wire it.</summary>
    public Button? SelectButton => selectButton;

    public override void OnAwake()
    {
        base.OnAwake();
        // SelectButton is null until this has run, and stays null if the node carries no button.
        selectButton = GetComponent<Button>();
    }

    protected override void OnEnable() => ItemArt.Show(m_uiItemName, true);

    protected override void OnDisable() => ItemArt.Show(m_uiItemName, false);

    public void UpdateView(InvenItem refInvenItem)
    {
        m_cacheSerial = refInvenItem.i64ItemSerial;
        // An empty slot hides each part that the table row path shows again. A part added to one
        // side needs its counterpart on the other, or it would stay visible on an empty slot or
        // hidden on a filled one.
        if (m_cacheSerial != 0)
        {
            UpdateViewByItemData((int)refInvenItem.dwItemIndex, refInvenItem.nLv, false);
            return;
        }
        ItemArt.SetSprite(m_uiIcon, "");
        ItemArt.Show(m_uiIcon, false);
        ItemArt.SwitchOn(m_uiItemLV, false);
        ItemArt.Show(m_slotTypeInfo, false);
        ItemArt.Show(m_uiGrade, false);
        ItemArt.Show(m_uiGradeBack, false);
    }

    public void UpdateViewByItemData(int itemIndex, int lv, bool isSelected)
    {
        var row = ItemDataTable.instance.GetItemFromPool(itemIndex);
        // The index is remembered even when the table has no such row; in that case the icon,
        // level and grade are left as they were.
        m_cacheItemIndex = itemIndex;
        if (row is not null)
            UpdateViewByItemData(row, lv);
        ItemArt.Show(m_slotTypeInfo, true);
        ItemArt.SwitchOn(m_uiSelectSign, isSelected);
    }

    public void UpdateViewByItemData(ItemData refItemData, int lv)
    {
        ItemArt.SetSprite(m_uiIcon, refItemData.IconName, resourcesFirst: true);
        ItemArt.Show(m_uiIcon, true);
        ItemArt.SetText(m_uiItemLV, ItemArt.Plain(lv));
        ItemArt.SwitchOn(m_uiItemLV, true);
        ItemArt.SetText(m_uiGrade, ItemDataTable.GetGradeText(refItemData.grade), ItemDataTable.GetGradeColor(refItemData.grade));
        ItemArt.Show(m_uiGrade, true);
        // The zero is a fixed part of the sprite name and not padding: grade 3 gives
        // "ItemGrade_03".
        ItemArt.SetSprite(m_uiGradeBack, string.Format(System.Globalization.CultureInfo.InvariantCulture, "ItemGrade_0{0}", refItemData.grade));
        ItemArt.Show(m_uiGradeBack, true);
    }

    public void UpdateViewByItemIndex(int itemIndex)
    {
        m_cacheItemIndex = itemIndex;
        var row = ItemDataTable.instance.GetItemFromPool(itemIndex);
        if (row is null)
            return;
        // A bare index carries no level, so 1 is shown. The name label is written only on this
        // path.
        UpdateViewByItemData(row, 1);
        ItemArt.SetText(m_uiItemName, row.ItemName, ItemDataTable.GetGradeColor(row.grade));
    }

    public void OnClick()
    {
        var inventory = UserDataStorage.ItemInventoryInfo.Value;
        // The record is looked up again by serial at the moment of the press, so an item that has
        // since left the inventory comes back with serial 0 and the press is dropped.
        var record = inventory.GetInvenItem(m_cacheSerial);
        if (record.i64ItemSerial == 0)
            return;
        var row = ItemDataTable.instance.GetItemFromPool((int)record.dwItemIndex);
        if (row is null)
            return;
        // The inventory filter follows the type of any owned item, while the information popup
        // opens for equipment only.
        inventory.SetFilterItemType(row, true);
        if (row.Type == E_ITEM_TYPE.EQUIP)
            UI_ItemInfoPopupBoth.ShowLeft(m_cacheSerial, true);
    }

    public void OnSelectSlot(int selectSlotIndex)
    {
        // Two different indexes meet here: selectSlotIndex picks the character, and
        // m_equipSlotIndex picks the equipment position on that character.
        var character = CharacterManager.GetCharacterObjectDataByIndex(selectSlotIndex);
        if (character is not null)
            UpdateView(character.GetInvenItemBySlotIndex(m_equipSlotIndex));
    }

    public void OnChangeEquipSlot(List<CharacterObjectData> characterList) => ShowSelectedCharacter();

    public void OnChangeItemInfo(InvenItemInformation invenItemInfo) => ShowSelectedCharacter();

    /// <summary>
    /// Both change handlers ignore their arguments and read the selected character afresh. Without
    /// a selected character the slot keeps its last drawing.
    /// </summary>
    private void ShowSelectedCharacter()
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (character is not null)
            UpdateView(character.GetInvenItemBySlotIndex(m_equipSlotIndex));
    }
}
