/*
 * Checks ticket counters, ticket purchases, mailed tickets and the vigor reset over a wire client,
 * with the sandbox running on a fake clock. Each test prepares the archer's row through Seed, logs
 * in, sends requests and compares the answers and the reports that follow them. Time moves only
 * when a test calls Advance, which is why refills and the daily limit can be checked to the exact
 * number.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// The ticket counters a selected character is told of, their refills on the sandbox's clock, tickets bought and
/// mailed, and the paid vigor reset.
/// </summary>
public sealed class TicketAndVigorTests : IAsyncLifetime
{
    private const uint ARCHER = 1000002;
    /// <summary>
    /// One order brings three quest tickets for 15 rubies, as the purchase test shows.
    /// </summary>
    private const uint QUEST_TICKETS = 4001;

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;
    private CharacterRow _archer = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _archer = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("archer"), E_REALM.EMPIRE,
            new CharacterRow { CharIndex = ARCHER, Nick = "새벽별", CharCash = 100, Vigor = 30 });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Changes the row under the world's lock, since the server may be working on it while a client
    /// is connected, and saves before letting go. It serves both before login and in the middle of
    /// a test.
    /// </summary>
    private void Seed(Action<CharacterRow> change)
    {
        lock (_sandbox.Servers.World.Sync)
        {
            change(_archer);
            _sandbox.Servers.World.Accounts.Save();
        }
    }

    /// <summary>
    /// Single makes this fail when the quest counter is reported twice or not at all.
    /// </summary>
    private static TicketSyncInfo Quest(IEnumerable<QarnLib.Packet> news) =>
        news.OfType<SC_TicketSync>().Single(s => s.info.ticketType == E_TICKET_TYPE.QUEST).info;

    [Fact]
    public void ASelectedCharacterHearsEveryKindWithTheRefillsDueSinceItLastPlayed()
    {
        long now = _clock.GetUtcNow().ToUnixTimeSeconds();
        // Two of five, the next due in ten minutes: sixty-five minutes on, that one and the next of thirty have come.
        Seed(c => c.Tickets.Add(new TicketRow { Type = (int)E_TICKET_TYPE.QUEST, Count = 2, RefillAt = now + 600 }));
        _clock.Advance(TimeSpan.FromMinutes(65));
        var (client, character, _, news) = Entry.PlayWithNews(_sandbox.Servers, "archer");
        using (client)
        {
            var syncs = news.OfType<SC_TicketSync>().ToList();
            Assert.All(syncs, s => Assert.Equal(character.charNo, s.charNo));
            Assert.Equal(9, syncs.Select(s => s.info.ticketType).Distinct().Count());
            var quest = Quest(news);
            // The refills fall 10 and 40 minutes after the start, taking 2 to 4. The next is due
            // at 70 minutes, which is 5 minutes after the 65 that have passed.
            Assert.Equal((4, 5, 5 * 60), (quest.tickets, quest.capacity, quest.remainSeconds));
            var vigor = news.OfType<SC_CharacterVigor>().Single();
            Assert.Equal((30u, 0u), (vigor.vigor, vigor.resetCount));
        }
    }

    [Fact]
    public void BoughtTicketsMustFitAndAreReportedAfterThePurchase()
    {
        // The refill is a minute away and the clock stands still, so only the purchase can change
        // the count: 1 + 3 = 4.
        Seed(c => c.Tickets.Add(new TicketRow { Type = (int)E_TICKET_TYPE.QUEST, Count = 1, RefillAt = _clock.GetUtcNow().ToUnixTimeSeconds() + 60 }));
        var (client, character, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Send(new CS_ShopBuyProduct { shopProductIndex = QUEST_TICKETS, orderCount = 1, charNo = character.charNo });
            var bought = client.Next<SC_ShopBuyProduct>();
            Assert.Equal((E_RESULT.SUCCESSED, 85L), (bought.eResult, bought.remainCharCash));
            var sync = client.Next<SC_TicketSync>();
            Assert.Equal((E_TICKET_TYPE.QUEST, 4), (sync.info.ticketType, sync.info.tickets));

            // Four tickets and three more would make 7, over the capacity of 5, so the order is
            // refused whole and the rubies stay at 85.
            client.Send(new CS_ShopBuyProduct { shopProductIndex = QUEST_TICKETS, orderCount = 1, charNo = character.charNo });
            // The tuple is evaluated left to right, so the balance is read only after the answer
            // has arrived.
            Assert.Equal((E_RESULT.FAILED_REQUEST_LIMIT_OVER, 85L), (client.Next<SC_ShopBuyProduct>().eResult, _archer.CharCash));
        }
    }

    [Fact]
    public void AMailedTicketIsPaidAndReported()
    {
        // For a ticket reward, RewardRefIndex carries the ticket type.
        Seed(c => c.Mails.Add(new MailRow
        {
            MailId = 900, Type = (byte)E_MAIL_TYPE.POINT, SenderName = MailRules.OPERATOR_NAME, ExpireAt = int.MaxValue,
            RewardType = (int)E_REWARD_TYPE.TICKET, RewardRefIndex = (uint)E_TICKET_TYPE.QUEST, RewardAmount = 2,
        }));
        // The counter starts full at 5, so the two mailed tickets must take it past the capacity,
        // to 7.
        Seed(c => c.Tickets.Add(new TicketRow { Type = (int)E_TICKET_TYPE.QUEST, Count = 5 }));
        var (client, _, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Send(new CS_MailRetrieve { mailId = 900, retrievedInfo = new Reward { type = E_REWARD_TYPE.TICKET, refIndex = 4, amount = 2 } });
            var paid = client.Next<SC_MailRetrieve>();
            Assert.Equal(E_RESULT.SUCCESSED, paid.result);
            Assert.Equal(E_REWARD_TYPE.TICKET, Assert.Single(paid.rewards.rewardInvenWithoutItemArr).type);
            // A mail may bring more than the capacity; no refill runs then.
            var sync = client.Next<SC_TicketSync>();
            Assert.Equal((7, 5, 0), (sync.info.tickets, sync.info.capacity, sync.info.remainSeconds));
        }
    }

    [Fact]
    public void AResetFillsVigorForRubiesUpToTheDailyLimit()
    {
        var (client, character, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            // Returns only the answer. A successful reset is followed by a vigor report, which the
            // caller has to take itself.
            SC_ResetCharacterVigor Reset()
            {
                client.Send(new CS_ResetCharacterVigor { charNo = character.charNo });
                return client.Next<SC_ResetCharacterVigor>();
            }
            var first = Reset();
            // The first reset of the day costs 20 rubies: 100 - 20 = 80.
            Assert.Equal((E_RESULT.SUCCESSED, 80L), (first.eResult, first.remainCharCash));
            var filled = client.Next<SC_CharacterVigor>();
            Assert.Equal((200u, 1u), (filled.vigor, filled.resetCount));
            // Full vigor is not reset again.
            Assert.Equal(E_RESULT.FAILED, Reset().eResult);

            // Vigor is emptied before each further attempt, because a full one would be refused
            // for that reason and hide the one under test.
            Seed(c => c.Vigor = 0);
            // The second reset costs 40, twice the first: 80 - 40 = 40.
            Assert.Equal((E_RESULT.SUCCESSED, 40L), (Reset().eResult, _archer.CharCash));
            // Taken so that the report read at the end of the test is the one from the new day,
            // not a leftover.
            client.Next<SC_CharacterVigor>();
            Seed(c => c.Vigor = 0);
            // The 40 rubies left do not cover a third reset.
            Assert.Equal(E_RESULT.FAILED_NOT_ENOUGH_CASH, Reset().eResult);
            Seed(c => c.CharCash = 1000);
            // With rubies at hand the third reset goes through, so the refusals before it did not
            // use up the day's limit.
            Assert.Equal(E_RESULT.SUCCESSED, Reset().eResult);
            client.Next<SC_CharacterVigor>();
            Seed(c => c.Vigor = 0);
            // Three resets have succeeded today and there are rubies to spare, so what refuses the
            // fourth is the daily limit.
            Assert.Equal(E_RESULT.FAILED_REQUEST_LIMIT_OVER, Reset().eResult);

            // A new day counts from none again.
            _clock.Advance(TimeSpan.FromDays(1));
            Assert.Equal(E_RESULT.SUCCESSED, Reset().eResult);
            // A count of 1 rather than 4 shows that the new day started over.
            Assert.Equal(1u, client.Next<SC_CharacterVigor>().resetCount);
        }
    }
}
