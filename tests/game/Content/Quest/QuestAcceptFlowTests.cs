using Hearth;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Content.Quest;

/// <summary>
/// Taking a quest from a list with the main quest and a sub quest under way: the ticket check, and the replacement of
/// the running sub quest, which is accepted only once the server has confirmed the cancellation.
/// </summary>
public sealed class QuestAcceptFlowTests : QuestFixture, IDisposable
{
    // The second sub quest, costing two tickets; its one step is 1020201.
    private static readonly QuestGroupData SecondSub = new() { QuestGroupIndex = SubDone, QuestType = QUEST_TYPE.SUB, TicketCount = 2 };

    private readonly UIManager m_ui;
    private int m_callbacks;

    public QuestAcceptFlowTests()
    {
        m_ui = UIRoot.Make();
        UIRoot.RegisterMessageBox();
        Unlock();
        Infos(0, (1010102, 1), (1020102, 0));
    }

    void IDisposable.Dispose()
    {
        Unlock();
        base.Dispose();
    }

    private static void Unlock()
    {
        PacketLock<CS_QuestAccept>.Unlock();
        PacketLock<CS_QuestCancel>.Unlock();
    }

    private void Tickets(int count) =>
        Quests.UpdateQuestTicket(new SC_TicketSync { info = new TicketSyncInfo { ticketType = E_TICKET_TYPE.QUEST, tickets = count, capacity = 5, remainSeconds = 90 } });

    private (string Title, string Text) Box()
    {
        var box = m_ui.Get<UI_NMessageBox>()!;
        return (box.m_uiTextTitle!.Text, box.m_uiTextContents!.Text);
    }

    [Fact]
    public void TooFewTicketsOnlyOfferTheTicketsAndSendNothing()
    {
        Tickets(1);
        Quests.OnClickAcceptNewQuest(SecondSub, () => m_callbacks++);
        Assert.Equal(("확인", QuestManager.NOT_ENOUGH_TICKET_TEXT), Box());

        m_ui.Get<UI_NMessageBox>()!.OnClickOK();
        Assert.False(PacketLock<CS_QuestCancel>.IsLock);
        Assert.False(PacketLock<CS_QuestAccept>.IsLock);
        Assert.Equal(0, m_callbacks);
    }

    [Fact]
    public void ARunningQuestOfTheSameTypeIsCancelledFirstAndTheNewOneAcceptedOnTheServersConfirmation()
    {
        Tickets(2);
        Quests.OnClickAcceptNewQuest(SecondSub, () => m_callbacks++);
        Assert.Equal(("알림", QuestManager.REPLACE_QUEST_TEXT), Box());
        Assert.False(PacketLock<CS_QuestCancel>.IsLock);

        m_ui.Get<UI_NMessageBox>()!.OnClickOK();
        Assert.True(PacketLock<CS_QuestCancel>.IsLock);
        Assert.False(PacketLock<CS_QuestAccept>.IsLock);
        Assert.Equal(0, m_callbacks);

        PacketFlow.Recv_SC_QuestCancel(new SC_QuestCancel { questIndex = 1020102, cancelReason = QUEST_CANCEL_REASON.USER_REQUEST });
        Assert.True(PacketLock<CS_QuestAccept>.IsLock);
        Assert.Equal(1, m_callbacks);

        // The subscription went with that cancellation: a later one accepts nothing more.
        PacketLock<CS_QuestAccept>.Unlock();
        PacketFlow.Recv_SC_QuestCancel(new SC_QuestCancel { questIndex = 1010102, cancelReason = QUEST_CANCEL_REASON.USER_REQUEST });
        Assert.False(PacketLock<CS_QuestAccept>.IsLock);
        Assert.Equal(1, m_callbacks);
    }

    [Fact]
    public void AQuestOfATypeWithNothingRunningIsAcceptedAtOnce()
    {
        Tickets(2);
        Quests.OnClickAcceptNewQuest(new QuestGroupData { QuestGroupIndex = Daily1, QuestType = QUEST_TYPE.DAILY }, () => m_callbacks++);
        Assert.Null(m_ui.Get<UI_NMessageBox>());
        Assert.True(PacketLock<CS_QuestAccept>.IsLock);
        Assert.Equal(1, m_callbacks);
    }
}
