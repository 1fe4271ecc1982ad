using System.Globalization;
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// Quest tickets with their refill countdown on the real-time clock, and the player's request to take a new quest
/// from a list, which first gives up a running quest of the same type.
/// </summary>
public partial class QuestManager
{
    public const string NOT_ENOUGH_TICKET_TEXT = "퀘스트 티켓이 부족합니다.\n 티켓을 구매하시겠습니까?(미구현)";
    public const string REPLACE_QUEST_TEXT = "퀘스트를 수락하면 이전 반복 퀘스트는 취소됩니다.\n 이미 사용한 퀘스트 티켓은 반환되지 않습니다.";
    public const string FULL_TICKET_TIME_TEXT = "00:00";

    [NotAuthored] public int m_questTicketCount;
    [NotAuthored] public int m_questTicketMaxCount;
    /// <summary>Real seconds since start at which the next ticket comes.</summary>
    [NotAuthored] public float m_ticketUpdateTime;
    [NotAuthored] public int m_ticketRemainTimeMin = -1;
    [NotAuthored] public int m_ticketRemainTimeSec = -1;
    [NotAuthored] public string m_ticketRemainTimeString = FULL_TICKET_TIME_TEXT;
    [NotAuthored] public QuestGroupData? m_acceptQuestGroupData;
    [NotAuthored] public Action? m_okCallback;

    public event Action OnQuestTicketCountChanged = delegate { };

    public int OwnQuestTicketCount => m_questTicketCount;

    public int MaxQuestTicketCount => m_questTicketMaxCount;

    public string TicketRemainTimeString => m_ticketRemainTimeString;

    public void UpdateQuestTicket(SC_TicketSync packet)
    {
        m_questTicketCount = packet.info.tickets;
        m_questTicketMaxCount = packet.info.capacity;
        m_ticketUpdateTime = Time.RealTime + packet.info.remainSeconds;
        OnQuestTicketCountChanged();
    }

    public void UpdateQuestTicketTime()
    {
        if (m_questTicketCount >= m_questTicketMaxCount)
        {
            m_ticketRemainTimeString = FULL_TICKET_TIME_TEXT;
            return;
        }
        float remaining = m_ticketUpdateTime - Time.RealTime;
        int cycle = TicketDataTable.instance.GetTicketRefillCycleBySec((int)E_TICKET_TYPE.QUEST);
        if (remaining < 0 && cycle > 0)
        {
            // A long gap between frames is caught up at once: every refill moment passed counts.
            int refills = (int)Math.Ceiling(-remaining / cycle);
            if (remaining + refills * cycle < 0)
                refills++;
            refills = Math.Max(1, refills);
            remaining += refills * cycle;
            m_ticketUpdateTime += refills * cycle;
            m_questTicketCount = Math.Min(m_questTicketMaxCount, m_questTicketCount + refills);
            OnQuestTicketCountChanged();
        }
        int whole = (int)remaining;
        int minutes = whole / 60;
        int seconds = whole % 60;
        if (minutes == m_ticketRemainTimeMin && seconds == m_ticketRemainTimeSec)
            return;
        m_ticketRemainTimeMin = minutes;
        m_ticketRemainTimeSec = seconds;
        m_ticketRemainTimeString = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    /// <summary>The acceptance request of the quest lists; <paramref name="okCallback"/> runs once the request is sent.</summary>
    public void OnClickAcceptNewQuest(QuestGroupData questGroupData, Action? okCallback)
    {
        m_acceptQuestGroupData = questGroupData;
        m_okCallback = okCallback;
        if (m_questTicketCount < questGroupData.TicketCount)
        {
            UI_NMessageBox? shortage = UI_NMessageBox.ShowOkCancel("확인", NOT_ENOUGH_TICKET_TEXT);
            if (shortage is null)
                return;
            shortage.SetOKCancelText("구매하기", "취소");
            shortage.OnOK = OnAnswerGotoBuyTicket;
            return;
        }
        if (GetAcceptedQuestGroupByQuestType(questGroupData.QuestType) is null)
        {
            AcceptQuest();
            return;
        }
        UI_NMessageBox? notice = UI_NMessageBox.Show("알림", REPLACE_QUEST_TEXT);
        if (notice is not null)
            notice.OnOK = CancelQuest;
    }

    public void AcceptQuest()
    {
        if (m_acceptQuestGroupData is not { } group)
            return;
        List<QuestData>? steps = QuestDataTable.instance.GetQuestListByQuestGroup(group.QuestGroupIndex);
        if (steps is not { Count: > 0 })
            return;
        PacketFlow.Send_CS_QuestAccept(steps[0].QuestIndex);
        Action? callback = m_okCallback;
        m_okCallback = null;
        callback?.Invoke();
    }

    /// <summary>Gives up the running quest of the pending group's type; the new group is accepted once the server confirms.</summary>
    public void CancelQuest()
    {
        if (m_acceptQuestGroupData is not { } pending
            || GetAcceptedQuestGroupByQuestType(pending.QuestType)?.GetCurQuestProcess() is not { } running)
            return;
        PacketFlow.Send_CS_QuestCancel(running.ProcessData.QuestIndex);
        OnEventQuestCancel -= AcceptQuestOnQuestCancel;
        OnEventQuestCancel += AcceptQuestOnQuestCancel;
    }

    public void AcceptQuestOnQuestCancel(QuestProcess questProcess)
    {
        OnEventQuestCancel -= AcceptQuestOnQuestCancel;
        AcceptQuest();
    }

    public void CancelQuest(QuestGroup? questGroup)
    {
        if (questGroup?.GetCurQuestProcess() is { } step)
            PacketFlow.Send_CS_QuestCancel(step.ProcessData.QuestIndex);
    }

    /// <summary>Buying tickets is not offered: the box only closes.</summary>
    public void OnAnswerGotoBuyTicket()
    {
    }
}
