/*
 * Seeds a character with a known balance and renewal count, logs it in, and asks for renewals over
 * the wire. Each answer's sequence number and balance are checked, and at the end the server's own
 * row, which the seeding returned.
 */
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The game server's daily quest offer: renewed for cash while renewals are left, else sent again unchanged.</summary>
public sealed class DailyQuestOfferTests : IAsyncLifetime
{
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync() => _sandbox = await SandboxFixture.Start();

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private WireClient Play(string login)
    {
        var (client, _, _) = Entry.Play(_sandbox.Servers, login);
        client.Keep<SC_QuestAcceptableDaily>(CSID.SC_QuestAcceptableDaily);
        return client;
    }

    /// <summary>
    /// Refusals arrive as the same packet as renewals and without an error code here, so callers
    /// tell them apart by the renewal number and the remaining cash.
    /// </summary>
    private static SC_QuestAcceptableDaily Renew(WireClient client)
    {
        client.Send(new CS_QuestAcceptableDaily { isUseCash = 1 });
        return client.Next<SC_QuestAcceptableDaily>();
    }

    [Fact]
    public void ARenewalCostsCashUntilTheDaysLastRenewalAndNeverMore()
    {
        // Starting with two renewals used leaves room for two more. At 50 each the balance goes
        // from 120 to 70 to 20, and the refused third request leaves it at 20.
        var seeded = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("renewer"), E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000002, Nick = "새로고침", CharCash = 120, DailyQuestRenewals = 2, LastFieldMapIndex = 1002 });
        var client = Play("renewer");
        using (client)
        {
            var renewed = Renew(client);
            Assert.Equal(3, renewed.renewalSeq);
            Assert.Equal(120 - QuestBoardHandlers.DAILY_QUEST_RENEWAL_CASH, renewed.remainCharCash);
            Assert.Equal(QuestBoardHandlers.DAILY_QUEST_RENEWAL_CASH, renewed.renewalCash);

            // Five requests a day, the first offer among them: the fourth renewal is the day's last.
            Assert.Equal(4, Renew(client).renewalSeq);
            var refused = Renew(client);
            Assert.Equal(4, refused.renewalSeq);
            Assert.Equal(120 - 2 * QuestBoardHandlers.DAILY_QUEST_RENEWAL_CASH, refused.remainCharCash);
            Assert.Equal(20, seeded.CharCash);
        }
    }

    [Fact]
    public void ACharacterShortOfCashKeepsItsOffer()
    {
        // A balance of 10 is below the price of one renewal, and no earlier renewals are seeded,
        // so the number must stay 0 and the cash untouched.
        var seeded = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("poor"), E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000002, Nick = "빈털터리", CharCash = 10, LastFieldMapIndex = 1002 });
        var client = Play("poor");
        using (client)
        {
            var answer = Renew(client);
            Assert.Equal(0, answer.renewalSeq);
            Assert.Equal(10, seeded.CharCash);
        }
    }
}
