/*
 * Shows the result of a weekday dungeon run and leads back to the field, the weekday dungeon page
 * or the equipment page. SetResult only stores the packet and Start reads it once, so it has to be
 * called before Start to have an effect. The wave comes from that packet, while the reward item
 * comes from the stored special-dungeon data through SlotItem.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The end of a weekday run: the wave reached, the reward item collected and the ways back.</summary>
[Authored]
public class UI_GameResult_SpecialDungeon : UIBase
{
    public Label? m_waveCount;
    public UI_ItemSlotHolder? m_ItemSlotHolder;
    public Label? m_txtGetZero;
    public Button? m_btGotoField;
    public Button? m_btGotoWeekDayDungeonUI;
    [OptionalReference] public Button? m_btGotoEquip;

    [NotAuthored] public SC_WeekDayDungeonResult? m_resultPacket;

    public void SetResult(SC_WeekDayDungeonResult resultPacket) => m_resultPacket = resultPacket;

    protected override void Start()
    {
        base.Start();
        SetButtonsEanble(true);
        // The packet counts waves from 0, so reachedWave 4 is shown as 5. A missing packet counts
        // as 0 and shows 1.
        if (m_waveCount.IsAlive())
            m_waveCount!.Text = ((m_resultPacket?.reachedWave ?? 0) + 1).ToString(CultureInfo.InvariantCulture);
        // Both are hidden first and one is then turned on: the slot if there is an item and a slot
        // to hold it, otherwise the text for no reward.
        m_txtGetZero?.SceneObject.SetActive(false);
        m_ItemSlotHolder?.SceneObject.SetActive(false);
        if (SlotItem(UserDataStorage.SpecialDungeonInfo) is { } item && m_ItemSlotHolder.IsAlive())
        {
            m_ItemSlotHolder!.SceneObject.SetActive(true);
            m_ItemSlotHolder.UpdateView(item);
            m_ItemSlotHolder.SetOnClick(OnClick_Reward);
        }
        else
        {
            m_txtGetZero?.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// What the slot shows for a run that collected its reward item: the first item collected, or the rule's reward
    /// item when the count came without an item entry, stacked to the count. None when nothing was collected.
    /// </summary>
    public static ItemClientData? SlotItem(SpecialDungeonInformation run)
    {
        if (run.DungeonRewardCount == 0)
            return null;
        var item = run.GetRewardItem(0);
        // Used when a count arrived without an item entry. The stand-alone item is created with a
        // stack of 1 and marked as a reward; the real count goes into its reward info and, below,
        // into its stack.
        if (item is null && run.CurRuldData is { } rule && ItemDataTable.instance.GetItemFromPool(rule.RewardIndex) is { } row)
        {
            item = ItemClientData.Create(row, 1);
            item.RewardProperties.IsReward = true;
            item.RewardProperties.RewardInfo = new RewardInformation(E_REWARD_TYPE.ITEM, rule.RewardIndex, run.DungeonRewardCount);
        }
        // Applies to both sources: with a reward count of 3, a collected item and one built from
        // the rule both show a stack of 3.
        if (item is not null)
            item.UIProperties.StackCount = run.DungeonRewardCount;
        return item;
    }

    public void OnClick_GotoField()
    {
        // The buttons are disabled before the scene change starts, so a second press cannot ask
        // for it again. They stay disabled even if there is no scene manager to carry out the
        // move.
        SetButtonsEanble(false);
        if (!SceneManager.instance.IsAlive())
            return;
        SceneManager.instance!.ProcessingWeekDayDungeonAbort = false;
        SceneManager.instance.GoToPrevField();
    }

    /// <summary>
    /// Takes the same way back as the field button, then adds the weekday dungeon page to the page
    /// controller's registered pages.
    /// </summary>
    public void OnClick_GotoWeekDayDungeonUI()
    {
        OnClick_GotoField();
        UIManager.instance?.PageController.m_registeredPage.Add(UIPageBase.UIPageType.UIPage_SpecialDungeon);
    }

    public void OnClick_GotoEquip() => SceneManager.instance?.BackToLobby([UIPageBase.UIPageType.UIPage_Equipment]);

    public void OnClick_Reward(ItemClientData? item) => UI_RewardPopupUtility.ShowPopup(item);

    public void lstReward_Click(ItemClientData? item) => UI_RewardPopupUtility.ShowPopup(item);

    public void lstReward_UpdateView(int indexUI, int indexData) => UserDataStorage.SpecialDungeonInfo.GetRewardItem(indexData);

    public void SetButtonsEanble(bool enable)
    {
        if (m_btGotoField.IsAlive())
            m_btGotoField!.Interactable = enable;
        if (m_btGotoWeekDayDungeonUI.IsAlive())
            m_btGotoWeekDayDungeonUI!.Interactable = enable;
    }
}
