/*
 * Shows a list of rewards and opens a popup for the one tapped. UpdateView copies the rewards and
 * prepares the slots, which the list then fills through lstReward_UpdateView. The OK button
 * deletes the screen, and OnDestroy detaches the click handlers.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The rewards of a finished tutorial; the note says when the main reward went to the mailbox.</summary>
public class UI_Tutorial_Reward : UIBase
{
    [NotAuthored] public UI_ItemSlotHolder[] m_ItemSlotHolders = [];
    [NotAuthored] public List<ItemClientData> m_ItemClientDatas = [];
    public Button? m_ButtonOk;
    public Label? m_TextMessage;
    public UI_ScrollViewTemplate? m_ListViewReward;

    public override void OnAwake()
    {
        base.OnAwake();
        if (m_ButtonOk.IsAlive())
            m_ButtonOk!.OnClick.AddListener(btnOk_Click);
    }

    public void UpdateView(List<ItemClientData> rewardInfos, bool mainRewardIsSentToMail)
    {
        m_ItemClientDatas = [.. rewardInfos];
        if (m_ListViewReward.IsAlive())
        {
            // The order matters: the count, the delegate and the slot array must be in place
            // before UpdateRect, because lstReward_UpdateView reads m_ItemSlotHolders and
            // m_ItemClientDatas whenever the list calls it.
            m_ListViewReward!.Resize(m_ItemClientDatas.Count);
            m_ListViewReward.SetUpdateItemDelegate(lstReward_UpdateView);
            m_ItemSlotHolders = [.. RewardSlots.Prepare(m_ListViewReward)];
            m_ListViewReward.UpdateRect(true);
        }
        foreach (var holder in m_ItemSlotHolders)
            if (holder.IsAlive())
                holder.SetOnClick(lstReward_Click);
        if (m_TextMessage.IsAlive())
            m_TextMessage!.SceneObject.SetActive(mainRewardIsSentToMail);
    }

    public void btnOk_Click()
    {
        // Deletes by type, not by this instance's frame.
        if (UIManager.instance.IsAlive())
            UIManager.instance.Delete<UI_Tutorial_Reward>();
    }

    public void lstReward_UpdateView(int indexUi, int indexData) => RewardSlots.Show(m_ItemSlotHolders, m_ItemClientDatas, indexUi, indexData);

    public void lstReward_Click(ItemClientData? itemClientData) => UI_RewardPopupUtility.ShowPopup(itemClientData);

    protected override void OnDestroy()
    {
        if (m_ButtonOk.IsAlive())
            m_ButtonOk!.OnClick.RemoveAllListeners();
        // Detaches the handler set in UpdateView; if that never ran, the array is empty and the
        // loop does nothing.
        foreach (var holder in m_ItemSlotHolders)
            if (holder.IsAlive())
                holder.ClearOnClick(lstReward_Click);
    }
}
