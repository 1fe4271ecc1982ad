/*
 * Holds the item popup's parts, its events and its click handlers. The UpdateView overloads find
 * an item by serial or by sorted slot and hand it to UpdateViewByItemClientData, which records
 * m_ItemSerial and draws everything. Each item button then raises its event with that serial, so
 * the host acts on the item last shown. UpdateReceiveInfo changes buttons that a fill also sets,
 * so it belongs after the fill.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The detail popup of one item: its picture, level and experience, stats, skills, set, what wearing it would do
/// to the selected character's totals, a lock toggle and the function buttons. What a button does is the host's:
/// the popup only raises its events.
/// </summary>
public partial class UI_ItemInfo_Popup : UIBase
{
    public delegate void OnClickCloseDelegate();

    public UI_ItemSlotHolder? m_uiHolder;
    public Label? m_uiItemLevel;
    public UI_Gauge? m_uiGaugeExp;
    public Toggle? m_lock;
    public SceneObject? m_allButtons;
    public SceneObject? m_bottomButtons;
    public Label? m_buttonEquipText;
    public Button? m_ButtonLevelUp;
    public Button? m_ButtonTranscend;
    public Button? m_ButtonUpgrade;
    public Button? m_ButtonCompound;
    public Button? m_ButtonEnchant;
    public Button? m_ButtonSell;
    public Button? m_ButtonEquip;
    public Button? m_ButtonReceive;
    public SceneObject? m_uiSetArea;
    public Label? m_uiSetDesc;
    public SceneObject? m_uiTotalStatArea;
    public Label? m_uiTotalAttack;
    public Label? m_uiAttackDelta;
    public Label? m_uiTotalDefence;
    public Label? m_uiDefenceDelta;
    public SceneObject? m_uiEnchantArea;
    public Label? m_enchantTitle;
    public Label? m_enchantStat;
    public Label? m_enchantDesc;
    public SceneObject? m_SkillIndicator;
    public UI_SkillSlot[] m_skillSlotList = [];
    public SceneObject? m_itemSlotEffect;
    public SceneObject? m_itemSlotFireEffect;
    public SceneObject? m_BottomLine;
    public SceneObject? m_TopLine;
    public SceneObject? m_InfoEtc;
    public Label? m_InfoEtcText;
    public UI_ItemStatusList? m_uiStatusList;

    /// <summary>
    /// Optional second close callback, invoked after OnRequestClosing; null is allowed.
    /// </summary>
    [NotAuthored] public OnClickCloseDelegate? m_clickCloseDelegate;
    [NotAuthored] public long m_ItemSerial;
    /// <summary>
    /// Set by UpdateReceiveInfo and handed to OnReceive on a click. Filling the popup does not
    /// touch it, so it lasts until the next UpdateReceiveInfo.
    /// </summary>
    [NotAuthored] public ItemClientData.PropertyCollection_Reward? m_RewardProperties;

    /// <summary>
    /// This and the events below start with an empty handler, so the click methods can raise them
    /// without a null check.
    /// </summary>
    public event Action<UI_ItemInfo_Popup> OnRequestClosing = static _ => { };
    public event Action<UI_ItemInfo_Popup, long> OnSell = NoSerial;
    public event Action<UI_ItemInfo_Popup, long> OnEquip = NoSerial;
    public event Action<UI_ItemInfo_Popup, long> OnLevelup = NoSerial;
    public event Action<UI_ItemInfo_Popup, long> OnUpgrade = NoSerial;
    public event Action<UI_ItemInfo_Popup, long> OnEnchant = NoSerial;
    public event Action<UI_ItemInfo_Popup, long> OnCompound = NoSerial;
    public event Action<UI_ItemInfo_Popup, long> OnTranscend = NoSerial;
    public event Action<UI_ItemInfo_Popup, long, bool> OnLock = static (_, _, _) => { };
    public event Action<UI_ItemInfo_Popup, ItemClientData.PropertyCollection_Reward?> OnReceive = static (_, _) => { };

    private static void NoSerial(UI_ItemInfo_Popup popup, long serial)
    {
    }

    public ItemData? UpdateView(long itemSerial, bool ShowFunctionButtons)
    {
        var item = UserDataStorage.ItemInventoryInfo.Value.GetItemClientData(itemSerial);
        // A serial the inventory does not know returns null and leaves both the view and
        // m_ItemSerial as they were.
        if (item is null)
            return null;
        var row = UpdateViewByItemClientData(item, ShowFunctionButtons, false);
        ShowButtonGroups(ShowFunctionButtons);
        return row;
    }

    public ItemData? UpdateView(long itemSerial) => UpdateView(itemSerial, true);

    /// <summary>
    /// The argument's type decides what the number means: UpdateView(5) takes slot 5 of the sorted
    /// inventory, while UpdateView(5L) takes the item with serial 5.
    /// </summary>
    public ItemData? UpdateView(int inventorySlotIndex)
    {
        var item = UserDataStorage.ItemInventoryInfo.Value.GetSortedClientItemDataBySlotIndex(inventorySlotIndex);
        return item is null ? null : UpdateViewByItemClientData(item, true, false);
    }

    /// <summary>
    /// The item is built from a table row and a level instead of coming from the inventory, so the
    /// function buttons and the totals are left out.
    /// </summary>
    public ItemData? UpdateViewForPictorial(ItemData itemData, int itemLevel) =>
        UpdateViewByItemClientData(ItemClientData.Create(itemData, itemLevel), false, true);

    public void UpdateReceiveInfo(ItemClientData.PropertyCollection_Reward? rewardProperties)
    {
        m_RewardProperties = rewardProperties;
        // Null hides the receive button, but equip and sell go off in either case.
        ItemArt.Show(m_ButtonReceive, rewardProperties is not null);
        ItemArt.Show(m_ButtonEquip, false);
        ItemArt.Show(m_ButtonSell, false);
        // Switched on because a fill without function buttons turns this group off.
        ItemArt.Show(m_bottomButtons, true);
    }

    public void SetIsOn(bool value)
    {
        // Set without notification, so drawing an item's lock state does not pass for a click on
        // the toggle. OnClickLock uses the same path.
        if (m_lock.IsAlive())
            m_lock.SetIsOnWithoutNotify(value);
    }

    public void SetActiveitemSlotEffect(bool active) => ItemArt.Show(m_itemSlotEffect, active);

    public void SetActiveItemSlotFireEffect(bool active) => ItemArt.Show(m_itemSlotFireEffect, active);

    public void OnClickItemLevelUp() => OnLevelup(this, m_ItemSerial);

    public void OnClickItemUpgrade() => OnUpgrade(this, m_ItemSerial);

    public void OnClickItemTranscend() => OnTranscend(this, m_ItemSerial);

    public void OnClickItemCompound() => OnCompound(this, m_ItemSerial);

    public void OnClickEnchant() => OnEnchant(this, m_ItemSerial);

    public void OnClickSell() => OnSell(this, m_ItemSerial);

    public void OnClickEquip() => OnEquip(this, m_ItemSerial);

    public void OnClickReceive() => OnReceive(this, m_RewardProperties);

    public void OnClickLock()
    {
        // A missing toggle counts as off, so the click then asks for a lock.
        bool wasOn = m_lock.IsAlive() && m_lock.IsOn;
        // The host gets the requested state, not the old one. The toggle and the message follow at
        // once, without waiting for an answer.
        OnLock(this, m_ItemSerial, !wasOn);
        SetIsOn(!wasOn);
        UI_NMessageLine.Show(!wasOn ? TEXT_LOCKED : TEXT_UNLOCKED);
    }

    public void OnClickClose()
    {
        // The popup does not hide itself here; what closing means is left to the listener, for
        // example hiding one side of a pair.
        OnRequestClosing(this);
        m_clickCloseDelegate?.Invoke();
    }

    public override bool OnDownBackButton()
    {
        // Takes the same path as the close button, so listeners need no separate case for the back
        // key.
        OnClickClose();
        return true;
    }

    /// <summary>
    /// Closes the whole frame directly, without raising OnRequestClosing or the close delegate.
    /// </summary>
    public void CloseSelf()
    {
        if (uiFrame.IsAlive())
            uiFrame.Close();
    }

    private void ShowButtonGroups(bool show)
    {
        // The two groups switch together; which single buttons are on is decided separately in
        // UpdateView_Button.
        ItemArt.Show(m_allButtons, show);
        ItemArt.Show(m_bottomButtons, show);
    }
}
