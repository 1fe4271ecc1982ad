/*
 * Checks the sending rate and the mailbox size limit by sending mail through a connected client
 * and reading each answer. xUnit builds a new instance per test case, so each gets its own sandbox
 * with an archer who sends and a friend who receives. The server runs on a fake clock that moves
 * only when a test advances it, which lets window and expiry checks be exact to the second. Tests
 * hold World.Sync while they count or add mail rows themselves.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>What holds a mailbox to a size and a sender to a rate, so that one player cannot flood another's mail.</summary>
public sealed class MailLimitTests : IAsyncLifetime
{
    private const uint ARCHER = 1000002;

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;
    private CharacterRow _friend = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("archer"), E_REALM.EMPIRE, new CharacterRow { CharIndex = ARCHER, Nick = "새벽별" });
        _friend = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("friend"), E_REALM.EMPIRE, new CharacterRow { CharIndex = ARCHER, Nick = "저녁별" });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Waits for the answer before returning, so sends in a loop are judged one at a time and each
    /// result belongs to its own request.
    /// </summary>
    private static E_RESULT Send(WireClient client, string text = "안녕")
    {
        client.Send(new CS_MailSend { receiverName = "저녁별", message = text });
        return client.Next<SC_MailSend>().result;
    }

    [Fact]
    public void ASenderIsHeldToItsRateUntilTheWindowHasPassed()
    {
        var (archer, _, _) = Entry.Play(_sandbox.Servers, "archer");
        using (archer)
        {
            for (int i = 0; i < MailRules.SENDS_PER_WINDOW; i++)
                Assert.Equal(E_RESULT.SUCCESSED, Send(archer));
            Assert.Equal(E_RESULT.FAILED_REQUEST_LIMIT_OVER, Send(archer));

            // The clock moves by exactly one window, so a send at the very edge must already be
            // allowed.
            _clock.Advance(MailRules.SEND_WINDOW);
            Assert.Equal(E_RESULT.SUCCESSED, Send(archer));
        }
        // The extra one is the send after the window; a refused send that still delivered would
        // make the count one higher.
        lock (_sandbox.Servers.World.Sync)
            Assert.Equal(MailRules.SENDS_PER_WINDOW + 1, _friend.Mails.Count(m => m.SenderName == "새벽별"));
    }

    [Theory]
    [InlineData("Etc/UTC")]
    [InlineData("Asia/Seoul")]
    public void AFullMailboxRefusesMessagesButNotRewards(string zone)
    {
        // Mail expiry is UTC seconds, as the client counts it, whatever zone the server's clock runs in.
        _clock.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById(zone));
        var utcSeconds = (int)_clock.GetUtcNow().ToUnixTimeSeconds();
        // These mails lapse ten seconds from now. Under Asia/Seoul, local time read as UTC would
        // be 32400 seconds ahead, and they would already count as expired.
        var soon = utcSeconds + 10;
        var expire = utcSeconds + 86400;
        var newcomer = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("newcomer"), E_REALM.EMPIRE, new CharacterRow { CharIndex = ARCHER, Nick = "샛별" });
        lock (_sandbox.Servers.World.Sync)
        {
            Assert.NotEmpty(newcomer.Mails);
            Assert.All(newcomer.Mails, mail => Assert.Equal(utcSeconds + MailRules.KEEP_DAYS * 86400, mail.ExpireAt));
        }
        lock (_sandbox.Servers.World.Sync)
        {
            // Added straight to the account store, because sending this many through the client
            // could hit the rate limit first.
            for (int i = 0; i < MailRules.MAILBOX_MESSAGES; i++)
                _sandbox.Servers.World.Accounts.AddMail(_friend, new MailRow { Type = (byte)E_MAIL_TYPE.MESSAGE, SenderName = "누군가", ExpireAt = soon, Message = "!" });
            _sandbox.Servers.World.Accounts.Save();
        }
        var (archer, _, _) = Entry.Play(_sandbox.Servers, "archer");
        using (archer)
        {
            Assert.Equal(E_RESULT.FAILED_STACK_FULL, Send(archer));

            // A non-null row means the reward was accepted while the mailbox still refuses
            // messages.
            Assert.NotNull(_sandbox.Servers.SendMail(_friend.CharNo, new MailRow
            {
                Type = (byte)E_MAIL_TYPE.POINT, SenderName = MailRules.OPERATOR_NAME, ExpireAt = expire,
                RewardType = (int)E_REWARD_TYPE.COIN, RewardAmount = 10,
            }));
            // An expired message makes room again.
            _clock.Advance(TimeSpan.FromSeconds(11));
            Assert.Equal(E_RESULT.SUCCESSED, Send(archer));
        }
    }
}
