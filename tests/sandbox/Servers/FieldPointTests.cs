using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The field points a character gathers by killing the field's monsters, and the reward of a threshold it reaches.</summary>
public sealed class FieldPointTests : IAsyncLifetime
{
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;
    private long _masterNo;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _masterNo = _sandbox.SeedArcherAndMage("archer").MasterNo;
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private (int Points, long Gold) Purse()
    {
        var world = _sandbox.Servers.World;
        lock (world.Sync)
        {
            var character = world.Online(_masterNo)!.Character!;
            return (FieldPointHandlers.Total(character, SandboxRules.FIRST_MAP_EMPIRE), character.Coin);
        }
    }

    [Fact]
    public void AKillThatReachesAThresholdAnnouncesItsRewardOnceAndPaysIt()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Keep<SC_FieldPoint>(CSID.SC_FieldPoint);
            var join = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var wolf = Entry.FirstFieldMonsters(client)[0];
            client.Send(new CS_FieldPoint());
            var empty = (SC_FieldPoint)client.TakeThrough<SC_FieldPoint>()[^1];
            Assert.Equal((SandboxRules.FIRST_MAP_EMPIRE, 0, -1), (empty.mapIndex, empty.fieldPoint, empty.obtainPoint));

            var world = _sandbox.Servers.World;
            lock (world.Sync)
                world.Online(_masterNo)!.Character!.FieldPoints[(int)SandboxRules.FIRST_MAP_EMPIRE] = 95;
            var (_, goldBefore) = Purse();
            CombatTests.Strike(_sandbox.Servers, _clock, client, archer.charNo, join.actorId, wolf, 80);
            client.TakeThrough<SC_KillMobReward>();
            var points = client.TakeAll().OfType<SC_FieldPoint>().Select(p => (p.mapIndex, p.fieldPoint, p.obtainPoint)).ToList();

            // The gain first, then the first threshold's notice, and the map's total again after it.
            uint map = SandboxRules.FIRST_MAP_EMPIRE;
            Assert.Equal([(map, 105, 10), (map, 100, 0), (map, 105, -1)], points);
            var (total, gold) = Purse();
            Assert.Equal(105, total);
            // The kill's own gold and the threshold's 500.
            Assert.True(gold - goldBefore >= 500, $"gold went from {goldBefore} to {gold}");

            // Opening the map again reports the total without announcing the reward a second time.
            client.Send(new CS_FieldPoint());
            var again = (SC_FieldPoint)client.TakeThrough<SC_FieldPoint>()[^1];
            Assert.Equal((105, -1), (again.fieldPoint, again.obtainPoint));
        }
    }
}
