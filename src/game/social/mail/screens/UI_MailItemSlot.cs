using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.UI;
using Share;

namespace Ostrel;

/// <summary>
/// One cell of the receive-all box: the item one mail brought, with its level, grade and name, and the count received
/// beside the name. The cell is shown only while the box has an outcome for its index.
/// </summary>
public class UI_MailItemSlot : UIBase
{
    public const string COUNT_NAME_FORMAT = "{0}\n(x{1})";

    public Image? m_uiIcon;
    public Label? m_uiLevelText;
    public Label? m_uiEnhanceText;
    public Label? m_uiOverLevelText;
    public Image? m_uiGradeBackground;
    public Label? m_uiGradeText;
    public Label? m_uiNameText;

    /// <summary>Units received, shown in place of the stack count when at least 1.</summary>
    [NotAuthored] public long m_itemCount;

    private UI_ScrollViewItem? m_listItem;
    private UI_NMessageBox_ItemMail? m_box;

    /// <summary>The receive-all box the slot shows for.</summary>
    public UI_NMessageBox_ItemMail? Box => m_box;

    public int SlotIndex => m_listItem.IsAlive() ? m_listItem.slotIndex : -1;

    protected override void Start()
    {
        FindListItem();
        m_box = UI_NMessageBox_ItemMail.Loaded;
        OnRefresh();
    }

    private void FindListItem()
    {
        Transform? parent = Transform.Parent;
        m_listItem = parent.IsAlive() ? parent!.GetComponent<UI_ScrollViewItem>() : null;
    }

    /// <summary>The list sends this to every shown cell when it grows or shrinks, the first time before the slot starts.</summary>
    public void OnRefresh()
    {
        if (!m_listItem.IsAlive())
            FindListItem();
        if (!m_listItem.IsAlive())
            return;
        MailRetrieveItemInformation retrieved = UserDataStorage.MailRetrieveItemInfo.Value;
        int index = SlotIndex;
        bool active = retrieved.IsActiveInvenItemSlot(index);
        SceneObject holder = m_listItem.SceneObject;
        if (holder.ActiveSelf != active)
            holder.SetActive(active);
        if (active && retrieved.GetInvenItemBySlotIndex(index) is { } outcome)
            UpdateView(outcome);
    }

    public void UpdateView(MailRetrieveInfo outcome)
    {
        InvenItem item = outcome.m_newItem;
        ItemData? row = item.dwItemIndex <= int.MaxValue ? ItemDataTable.instance.GetItemFromPool((int)item.dwItemIndex) : null;
        m_itemCount = outcome.m_amount;
        SpriteByName.Show(m_uiIcon, row?.IconName ?? "", SceneObject);
        if (m_uiIcon.IsAlive())
            m_uiIcon.SceneObject.SetActive(true);
        SetText(m_uiLevelText, item.nLv.ToString(CultureInfo.InvariantCulture));
        SetText(m_uiEnhanceText, "0");
        SetText(m_uiOverLevelText, item.byOverLv.ToString(CultureInfo.InvariantCulture));
        int grade = row?.grade ?? 0;
        Color gradeColor = ItemDataTable.GetGradeColor(grade);
        // Without the grade's sprite the slot keeps the frame it was laid out with.
        if (m_uiGradeBackground.IsAlive() && ItemDataTable.GetGradeSprite(grade, m_uiGradeBackground.SceneObject) is { } gradeSprite)
            m_uiGradeBackground.Sprite = gradeSprite;
        SetText(m_uiGradeText, ItemDataTable.GetGradeText(grade));
        if (m_uiGradeText.IsAlive())
            m_uiGradeText.Color = gradeColor;
        string name = row?.ItemName ?? "";
        if (row is null || row.Type != E_ITEM_TYPE.EQUIP)
            name = string.Format(CultureInfo.InvariantCulture, COUNT_NAME_FORMAT, name, m_itemCount >= 1 ? m_itemCount : item.wStackCnt);
        SetText(m_uiNameText, name);
        if (m_uiNameText.IsAlive())
            m_uiNameText.Color = gradeColor;
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }

    /// <summary>A touch finds the slot's outcome and shows nothing more.</summary>
    public void OnClick() => _ = UserDataStorage.MailRetrieveItemInfo.Value.GetInvenItemBySlotIndex(SlotIndex);
}
