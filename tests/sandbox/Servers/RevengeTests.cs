using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

public sealed class RevengeTests : IAsyncLifetime
{
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        _sandbox.SeedArcherAndMage("archer");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private static E_RESULT Remember(WireClient client, long killer)
    {
        client.Send(new CS_RevengeMemoryAdd { attackerCharNo = killer });
        return client.TakeThrough<SC_RevengeMemoryAdd>().OfType<SC_RevengeMemoryAdd>().Single().result;
    }

    // Six characters have killed the archer: five may be remembered, the sixth only once one of them is forgotten; a
    // target remembered again keeps its one place, and a character that never killed the archer cannot be remembered.
    [Fact]
    public void AtMostFiveKillersAreRememberedEachOnce()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            long[] killers = [9001, 9002, 9003, 9004, 9005, 9006];
            var world = _sandbox.Servers.World;
            lock (world.Sync)
            {
                var lists = new RevengeHandlers.Lists();
                lists.Recent.AddRange(killers.Select(no => new RevengeMemberInfo { userNo = no, charNo = no, regEpochTime = 1 }));
                world.Shared<RevengeHandlers.Book>().ByCharNo[archer.charNo] = lists;
            }
            client.Keep<SC_RevengeMemoryAdd>(CSID.SC_RevengeMemoryAdd);
            client.Keep<SC_RevengeMemoryRemove>(CSID.SC_RevengeMemoryRemove);

            Assert.All(killers[..5], killer => Assert.Equal(E_RESULT.SUCCESSED, Remember(client, killer)));
            Assert.Equal(E_RESULT.FAILED_REVENGE_MEMORY_MAX, Remember(client, killers[5]));
            Assert.Equal(E_RESULT.SUCCESSED, Remember(client, killers[2]));
            Assert.Equal(E_RESULT.FAILED, Remember(client, 9100));
            lock (world.Sync)
                Assert.Equal(killers[..5].Order(), world.Shared<RevengeHandlers.Book>().ByCharNo[archer.charNo].Memory.Select(m => m.charNo).Order());

            client.Send(new CS_RevengeMemoryRemove { targetCharNo = killers[0] });
            Assert.Equal(E_RESULT.SUCCESSED, client.TakeThrough<SC_RevengeMemoryRemove>().OfType<SC_RevengeMemoryRemove>().Single().result);
            Assert.Equal(E_RESULT.SUCCESSED, Remember(client, killers[5]));
            lock (world.Sync)
                Assert.Equal(5, world.Shared<RevengeHandlers.Book>().ByCharNo[archer.charNo].Memory.Count);
        }
    }
}
