/*
 * Draws a RewardResultData into whichever optional widgets the screen has wired. SetDataSource
 * stores the result and announces mailed rewards, but draws nothing; UpdateView must follow to
 * fill the widgets. Clicks in the scroll view come back through OnClickSlot to the onClickSlot
 * callback the owner sets.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The part of a result screen that shows an applied reward: its views in a list or one slot, and the gold and
/// experience granted directly. A reward that partly went to the mailbox says so once, on screen and in the chat.
/// </summary>
[Authored]
public class RewardPanel : Behaviour
{
    public const string NUMBER_FORMAT = "#,##0";

    [OptionalReference] public UI_ScrollViewTemplate? m_uiScrollView;
    [OptionalReference] public UI_ItemSlotHolder? m_singleRewardSlot;
    [OptionalReference] public Label? m_fixedCoinReward;
    [OptionalReference] public Label? m_fixedExpReward;

    [NotAuthored] public RewardResultData? m_rewardResultData;
    [NotAuthored] public Action<ItemClientData?>? onClickSlot;

    /// <summary>
    /// Keeps later enables from preparing the slots again; it stays false while there is no live
    /// scroll view.
    /// </summary>
    private bool m_shownOnce;

    protected override void OnEnable()
    {
        if (m_shownOnce || !m_uiScrollView.IsAlive())
            return;
        m_shownOnce = true;
        RewardSlots.Prepare(m_uiScrollView);
        m_uiScrollView.SetOnClickSlot(OnClickSlot);
    }

    /// <summary>
    /// Call once per result: each call with a mail message announces it again.
    /// </summary>
    public void SetDataSource(RewardResultData result)
    {
        m_rewardResultData = result;
        if (string.IsNullOrEmpty(result.RewardToMailMessage))
            return;
        UI_SystemMessage.Show(result.RewardToMailMessage, false);
        var network = NetworkManager.instance;
        if (network.IsAlive())
            network.chatDevice?.OnRecvMessage(ChatMessage.Create(ChatChannelType.System, result.RewardToMailMessage, E_CHAT_MSG_HOW_TYPE.NONE));
    }

    public void UpdateView()
    {
        if (m_uiScrollView.IsAlive())
        {
            m_uiScrollView.SetDataSource(m_rewardResultData);
            m_uiScrollView.UpdateRect(false);
        }
        else if (m_singleRewardSlot.IsAlive())
        {
            // A missing or empty result passes null to the slot.
            m_singleRewardSlot.UpdateView(m_rewardResultData?.GetItemClientData(0));
        }
        // Without a result the label reads 0; 1234567 reads 1,234,567 in every locale.
        if (m_fixedCoinReward.IsAlive())
            m_fixedCoinReward.Text = (m_rewardResultData?.FixedCoin ?? 0).ToString(NUMBER_FORMAT, CultureInfo.InvariantCulture);
        if (m_fixedExpReward.IsAlive())
            m_fixedExpReward.Text = (m_rewardResultData?.FixedExp ?? 0).ToString(NUMBER_FORMAT, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The callback receives null for an empty slot or an index outside the list.
    /// </summary>
    public void OnClickSlot(int index)
    {
        if (m_rewardResultData is not null && onClickSlot is not null)
            onClickSlot(m_rewardResultData.GetItemClientData(index));
    }
}
