using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>What a client was answered is on the disk, however slow the disk: a kill right after the answer loses none of it.</summary>
public sealed class StoreDurabilityTests : IAsyncLifetime
{
    private SandboxFixture _sandbox = null!;
    private CharacterRow _archer = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        _archer = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("archer"), E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000002, Nick = "새벽별" });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    [Fact]
    public async Task EveryAnsweredChangeOutlivesAKillThatFollowsIt()
    {
        long serial = _archer.Items[0].Serial;
        var (client, _, _) = Entry.Play(_sandbox.Servers, "archer");
        lock (_sandbox.Servers.World.Sync)
            _sandbox.Servers.World.Accounts.SaveDelay = TimeSpan.FromMilliseconds(150);
        using (client)
        {
            for (int i = 1; i <= 5; i++)
            {
                client.Send(new CS_ItemLock { itemSerial = serial, isLock = i % 2 == 1 });
                Assert.Equal(E_RESULT.SUCCESSED, client.Next<SC_ItemLock>().result);
            }
            client.Send(new CS_MailSend { receiverName = "새벽별", message = "마지막" });
            Assert.Equal(E_RESULT.SUCCESSED, client.TakeThrough<SC_MailSend>().OfType<SC_MailSend>().Single().result);
            await _sandbox.Restart(killed: true);
        }
        lock (_sandbox.Servers.World.Sync)
        {
            var stored = _sandbox.Servers.World.Accounts.FindByLogin("debug:archer")!.Users[0].Characters[0];
            Assert.True(stored.Items.Single(i => i.Serial == serial).IsLocked);
            Assert.Contains(stored.Mails, m => m.Message == "마지막");
        }
    }

    /// <summary>A login that creates a member is answered once the member is on the disk, but waits for it outside the world's lock.</summary>
    [Fact]
    public async Task ALoginThatCreatesAMemberWaitsForTheDiskOutsideTheWorldsLock()
    {
        var book = _sandbox.Servers.World.Accounts;
        Task<SC_Login> login;
        using (book.StallDisk())
        {
            login = Task.Run(() => Entry.LoginDebug(_sandbox.Servers, "newcomer"), TestContext.Current.CancellationToken);
            UntilAnAnswerIsHeld(book);
            Assert.False(login.IsCompleted, "the login was answered before the member was on the disk");
        }
        Assert.Equal(E_RESULT.SUCCESSED, (await login).eResult);
    }

    /// <summary>A client whose answers pile up behind a slow disk beyond the gate's share is cut off, not kept growing.</summary>
    [Fact]
    public void AClientWhoseAnswersPileUpBehindTheDiskIsCutOff()
    {
        using var client = Entry.Play(_sandbox.Servers, "archer").Client;
        var book = _sandbox.Servers.World.Accounts;
        lock (book.Sync)
            book.Answers.HeldPerSession = 3;
        using (book.StallDisk())
        {
            foreach (bool locked in Enumerable.Range(0, 12).Select(i => i % 2 == 0))
                client.Send(new CS_ItemLock { itemSerial = _archer.Items[0].Serial, isLock = locked });
            client.UntilClosed();
            Assert.InRange(_sandbox.Servers.Traffic().Held, 0, 3);
        }
    }

    /// <summary>An answer held for its save is traffic still under way: whoever waits for the traffic to rest waits for it.</summary>
    [Fact]
    public void AnAnswerHeldForItsSaveCountsAsTrafficUnderWay()
    {
        long serial = _archer.Items[0].Serial;
        var (client, _, _) = Entry.Play(_sandbox.Servers, "archer");
        var book = _sandbox.Servers.World.Accounts;
        using (client)
        {
            using (book.StallDisk())
            {
                client.Send(new CS_ItemLock { itemSerial = serial, isLock = true });
                var until = DateTime.UtcNow.AddSeconds(30);
                while (_sandbox.Servers.Traffic().Held == 0)
                {
                    Assert.True(DateTime.UtcNow < until, "the answer was never seen held");
                    Thread.Sleep(1);
                }
            }
            Assert.Equal(E_RESULT.SUCCESSED, client.Next<SC_ItemLock>().result);
            Assert.Equal(0, _sandbox.Servers.Traffic().Held);
        }
    }

    // Looks, holding the world's lock, until an answer is held for its save while the disk stands still. A server that
    // waited for the disk under that lock would keep this from ever taking it.
    private static void UntilAnAnswerIsHeld(AccountBook book)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (true)
        {
            Assert.True(Monitor.TryEnter(book.Sync, TimeSpan.FromSeconds(30)), "the world's lock was held while the disk stood still");
            try
            {
                if (book.Answers.Held > 0)
                    return;
            }
            finally
            {
                Monitor.Exit(book.Sync);
            }
            Assert.True(DateTime.UtcNow < until, "no answer was ever held for its save");
            Thread.Sleep(1);
        }
    }
}
