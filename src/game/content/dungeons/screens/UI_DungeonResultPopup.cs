/*
 * Shows the outcome of an instant clear and can request the same clear again. The two UpdateView
 * overloads fill separate parts: one the ticket labels, the other the rewards and the map index.
 * OnClick_Retry works from that map index, so the result packet must be applied, or MapIndex set,
 * before a retry can find its dungeon.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.UI;
using Share;

namespace Ostrel;

/// <summary>The result of an instant clear: what it paid, the tickets left, and a clear of the same dungeon again.</summary>
[Authored]
public class UI_DungeonResultPopup : UIBase
{
    public const string NO_MORE_TODAY_TEXT = "오늘은 더 이상 입장할 수 없습니다.";

    public Label? m_completeTicket;
    public Label? m_dungeonTicket;
    public RewardPanel? m_rewardPanel;

    [NotAuthored] public int m_mapIndex;

    public int MapIndex { get => m_mapIndex; set => m_mapIndex = value; }

    public void UpdateView(TicketInfos ticketInfo)
    {
        SetText(m_completeTicket, TicketText(ticketInfo, E_TICKET_TYPE.DUNGEON_CLEAR));
        SetText(m_dungeonTicket, TicketText(ticketInfo, E_TICKET_TYPE.DUNGEON));
    }

    /// <summary>
    /// A maximum of 0 is treated as having no limit to show: 3 tickets read "3", while 3 tickets
    /// with a maximum of 5 read "3 / 5".
    /// </summary>
    private static string TicketText(TicketInfos tickets, E_TICKET_TYPE type)
    {
        int count = tickets.GetCount(type), max = tickets.GetMaxCount(type);
        return max == 0 ? count.ToString(CultureInfo.InvariantCulture) : string.Format(CultureInfo.InvariantCulture, "{0} / {1}", count, max);
    }

    /// <summary>
    /// Also stores the packet's dungeon as the target of a later retry, even when the reward panel
    /// is missing. Without a selected character the rewards are built with table index 0.
    /// </summary>
    public void UpdateView(SC_IndunResult packet)
    {
        if (m_rewardPanel.IsAlive())
        {
            int character = CharacterManager.GetSelectedCharacterObjectData()?.CharacterTableIndex ?? 0;
            m_rewardPanel!.SetDataSource(new RewardResultData(packet.resultReward, character));
            m_rewardPanel.onClickSlot = static item => UI_RewardPopupUtility.ShowPopup(item);
            m_rewardPanel.UpdateView();
        }
        MapIndex = (int)packet.entryNode.dungeonIndex;
    }

    /// <summary>
    /// Checks instant-clear tickets, then the entry count, then dungeon tickets, and reports only
    /// the first shortage. An unknown map index ends the press without a message.
    /// </summary>
    public void OnClick_Retry()
    {
        if (IndunRuleDataTable.instance.GetItemFromPool(MapIndex) is not { } row)
            return;
        if (IndunPlayer.TicketCount(E_TICKET_TYPE.DUNGEON_CLEAR) < row.CompleteTicketCountPerEnter)
        {
            UI_NMessageBox.Show(IndunManager.ALARM_TITLE, IndunManager.NO_COMPLETE_TICKET_TEXT);
            return;
        }
        // Without entry info for the map this check is skipped and the request can still go out.
        if (UserDataStorage.IndunInfo.Value.GetEntryInfoByMapIndex(MapIndex) is { } entry && entry.EnteredCount >= entry.MaxEnterableCount)
        {
            UI_NMessageBox.Show(IndunManager.ALARM_TITLE, NO_MORE_TODAY_TEXT);
            return;
        }
        if (IndunPlayer.TicketCount(E_TICKET_TYPE.DUNGEON) < row.TicketCountPerEnter)
        {
            UI_NMessageBox.Show(IndunManager.ALARM_TITLE, IndunManager.NO_TICKET_TEXT);
            return;
        }
        // Set before the request is sent, so that the entry type already reads Complete when the
        // answer is handled.
        IndunManager.instance.LastEntryType = IndunEntryType.Complete;
        PacketFlow_Indun.CS_IndunJoin(MapIndex);
        Close();
    }

    /// <summary>
    /// Normally just closes. After a clear sent through CheatManager it leads back to the last
    /// field instead; the flag is cleared first, so it affects one press only.
    /// </summary>
    public void OnClick_Confirm()
    {
        var cheats = CheatManager.instance;
        if (cheats.IsAlive() && cheats!.m_DungeonClearSent)
        {
            cheats.m_DungeonClearSent = false;
            var scenes = SceneManager.instance;
            if (scenes.IsAlive())
                scenes!.GoToNextScene(scenes.Sequence.GetLastField());
            return;
        }
        Close();
    }

    public void OnClick_Close() => Close();

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }
}
