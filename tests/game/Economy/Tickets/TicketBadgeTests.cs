/*
 * Follows a ticket badge through login, a server sync, a timed refill and logout, with a small
 * badge class that notes the counts it is told. The badge reads the selected realm's TicketInfos,
 * the same object the tests change, so a change reaches it without the two being joined by hand.
 * LogIn has to come before a sync that the badge should hear, and a frame has to pass in between.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Economy.Tickets;

public class TicketBadgeTests : EngineTest
{
    private sealed class QuestTicketBadge : TicketIndicatorInformation
    {
        /// <summary>
        /// Grows by one pair for each OnTicketCountChanged call, so an empty list proves silence
        /// and not just an unchanged count.
        /// </summary>
        public readonly List<(int Count, int Max)> Told = [];

        public override IndicatorTarget IndicatorTarget => IndicatorTarget.Quest;

        public override ContentType? ContentLimitType => null;

        public override E_TICKET_TYPE TicketType => E_TICKET_TYPE.QUEST;

        public override void OnTicketCountChanged() => Told.Add((TicketCount, MaxTicketCount));
    }

    private readonly QuestTicketBadge m_badge = new();
    private readonly CharacterObjectData m_character = new() { CharacterNumber = 7 };
    private readonly RealmInfo m_realm = new() { Index = 1 };

    public TicketBadgeTests()
    {
        // A cycle of 100 is one minute, 60 seconds, which leaves room for exactly one refill in
        // the 40 seconds that a test waits.
        TableHelper.WriteBinary(new List<TicketData>
        {
            new() { TicketIndex = (int)E_TICKET_TYPE.QUEST, RefillType = E_TICKET_REFILL.INTERVAL, RefillCycle = 100 },
        });
        // The selected character's number, 7, has to match m_character and the charNo of a sync
        // meant for this badge.
        UserDataStorage.AccountInfo.Value = new AccountInformation
        {
            SelectedRealm = m_realm, SelectedCharacter = new CharacterInfo { CharacterNumber = 7 },
        };
        // The frame guard compares with the frame number, which starts at 0.
        Host.Step(0.01);
    }

    private TicketInfos Tickets => m_realm.TicketInfos;

    private void LogIn()
    {
        m_badge.OnSelectedCharacterChanged(m_character);
        m_badge.OnPlayerCreated(m_character);
    }

    [Fact]
    public void TheFirstCheckReadsTheCountsBeforeTheCharacterIsThere()
    {
        // The tickets arrive before the badge listens. Login then reads 5 of 5 without calling
        // OnTicketCountChanged.
        Tickets.Update(E_TICKET_TYPE.QUEST, 5, 5, 0, 0);
        LogIn();
        Assert.Equal((5, 5), (m_badge.TicketCount, m_badge.MaxTicketCount));
        Assert.Empty(m_badge.Told);
        Assert.True(m_badge.IsLoggedIn);
    }

    [Fact]
    public void ALoggedInBadgeHearsASyncAndWaitsForTheNextRefill()
    {
        LogIn();
        // A badge checks at most once a frame.
        Host.Step(0.01);
        PacketFlow_SpecialDungeon.Recv_SC_TicketSync(new SC_TicketSync
        {
            charNo = 7, info = new TicketSyncInfo { ticketType = E_TICKET_TYPE.QUEST, tickets = 3, capacity = 5, remainSeconds = 30 },
        });
        Assert.Equal([(3, 5)], m_badge.Told);

        // The delayed check falls due with the refill and counts the new ticket in.
        Host.StepFrames(40, 1);
        // The refill is due after 30 of the 40 seconds and the next would come at 90, so the count
        // is 4 and not 5.
        Assert.Equal(4, Tickets.GetCount(E_TICKET_TYPE.QUEST));
        Assert.Equal((4, 5), m_badge.Told[^1]);
    }

    /// <summary>
    /// Character 8 is not the selected one, so the sync is dropped before it reaches the stored
    /// tickets, not merely hidden from the badge.
    /// </summary>
    [Fact]
    public void ASyncForAnotherCharacterChangesNothing()
    {
        LogIn();
        PacketFlow_SpecialDungeon.Recv_SC_TicketSync(new SC_TicketSync
        {
            charNo = 8, info = new TicketSyncInfo { ticketType = E_TICKET_TYPE.QUEST, tickets = 3, capacity = 5, remainSeconds = 30 },
        });
        Assert.Equal(0, Tickets.GetCount(E_TICKET_TYPE.QUEST));
        Assert.Empty(m_badge.Told);
    }

    [Fact]
    public void AfterLogoutTheBadgeHearsNoMore()
    {
        LogIn();
        m_badge.OnPlayerLogout(m_character);
        // The realm's tickets do change here; it is the badge that stays silent and keeps 0.
        Tickets.Update(E_TICKET_TYPE.QUEST, 2, 5, 30, Hearth.Time.RealTime);
        Assert.Empty(m_badge.Told);
        Assert.Equal(0, m_badge.TicketCount);
    }
}
