using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel;
using Ostrel.UI;

/// <summary>
/// A reward's slot with its name and count underneath, as dungeon, attendance and rating screens show it; a tap on it
/// opens the reward's popups.
/// </summary>
[Authored]
public class UI_RewardIcon : Behaviour, IScrollViewSlot
{
    public const string NAME_COUNT_FORMAT = "{0} x{1}";
    public const string COUNT_FORMAT = "x{0}";

    [OptionalReference] public Label? m_rewardText;
    public UI_ItemSlotHolder? m_ItemSlotHolder;
    [OptionalReference] public SceneObject? m_ItemSlotHolderDisable;
    public bool m_useItemName = true;
    public string m_displayName = "";

    [NotAuthored] public int m_dataIndex;
    [NotAuthored] public Image? m_RewardIcon;

    public Label? RewardText => m_rewardText;
    public Image? RewardIcon => m_RewardIcon;

    public int DataIndex
    {
        get => m_dataIndex;
        set => m_dataIndex = value;
    }

    public void UpdateView(ItemClientData? item)
    {
        if (item is null)
        {
            if (m_ItemSlotHolder.IsAlive())
                m_ItemSlotHolder.SceneObject.SetActive(false);
            if (m_ItemSlotHolderDisable.IsAlive())
                m_ItemSlotHolderDisable.SetActive(true);
            return;
        }
        if (m_ItemSlotHolder.IsAlive())
        {
            m_ItemSlotHolder.SceneObject.SetActive(true);
            m_ItemSlotHolder.UpdateView(item);
            m_RewardIcon = SlotIcon(m_ItemSlotHolder);
        }
        if (m_ItemSlotHolderDisable.IsAlive())
            m_ItemSlotHolderDisable.SetActive(false);
        if (!m_rewardText.IsAlive())
            return;
        m_rewardText.Enabled = true;
        m_rewardText.Text = Caption(item, m_displayName, m_useItemName);
    }

    /// <summary>The label under a reward: its name alone below a count of 2, else the name and the count, or the count alone.</summary>
    public static string Caption(ItemClientData item, string displayName, bool useItemName)
    {
        string name = string.IsNullOrEmpty(displayName) ? ItemName(item) : displayName;
        int count = item.UIProperties.StackCount;
        if (count < 2)
            return useItemName ? name : "";
        return useItemName
            ? string.Format(CultureInfo.InvariantCulture, NAME_COUNT_FORMAT, name, count)
            : string.Format(CultureInfo.InvariantCulture, COUNT_FORMAT, count);
    }

    // A view without a row has no name to give.
    private static string ItemName(ItemClientData item) => item.ItemData is not null ? item.ItemName : "";

    // The slot draws its icon in an image named "Icon".
    private static Image? SlotIcon(UI_ItemSlotHolder holder)
    {
        foreach (var image in holder.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image.SceneObject.Name == "Icon")
                return image;
        }
        return null;
    }

    public void UpdateView(ViewData data)
    {
        if (data is ItemClientData item)
            UpdateView(item);
    }

    public void SetDisplayName(string name) => m_displayName = name;

    public void ShowRewardInfo(bool show)
    {
        if (m_rewardText.IsAlive())
            m_rewardText.SceneObject.SetActive(show);
    }

    // The widget handles its own taps.
    public void SetOnClickSlot(Action<int> onClick)
    {
    }

    public void SetOnClickSlotSub(Action<int> onClick)
    {
    }

    public void itemSlotHolder_Click(ItemClientData? item) => UI_RewardPopupUtility.ShowPopup(item);

    protected override void OnEnable()
    {
        if (m_ItemSlotHolder.IsAlive())
            m_ItemSlotHolder.SetOnClick(itemSlotHolder_Click);
    }

    protected override void OnDisable()
    {
        if (m_ItemSlotHolder.IsAlive())
            m_ItemSlotHolder.ClearOnClick(itemSlotHolder_Click);
    }
}
