using Microsoft.Extensions.Time.Testing;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>How long a lost member's reconnect key stays good, on a clock the test moves by hand.</summary>
public sealed class ReconnectWindowTests : IAsyncLifetime
{
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;
    private long _archer;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _archer = _sandbox.SeedArcherAndMage("archer").MasterNo;
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    [Theory]
    [InlineData(119, E_RESULT.SUCCESSED)]
    [InlineData(121, E_RESULT.FAILED_WRONG_CONNECTPASS)]
    public void ALostMemberComesBackWithinTwoMinutesAndNotAfter(int secondsAway, E_RESULT expected)
    {
        var (client, archer, info) = Entry.Play(_sandbox.Servers, "archer");
        Entry.Join(client, archer.charNo);
        _sandbox.Servers.CutSocket(_archer);
        client.UntilClosed();
        // The client sees the end before the server's loop has taken the loss and noted its time; the window counts
        // from that note, so the clock moves only once it is there.
        Assert.True(SpinWait.SpinUntil(LossNoted, TimeSpan.FromSeconds(10)));
        _clock.Advance(TimeSpan.FromSeconds(secondsAway));

        using var back = new WireClient(_sandbox.Servers.Game[0].Port);
        back.Send(new CS_Reconnect { reconnectKey = info.reconnectKey, reconnectPass = info.reconnectPass });
        Assert.Equal(expected, back.Next<SC_Reconnect>().eResult);
        lock (_sandbox.Servers.World.Sync)
            Assert.Equal(expected == E_RESULT.SUCCESSED, _sandbox.Servers.World.Online(_archer) is not null);
    }

    private bool LossNoted()
    {
        lock (_sandbox.Servers.World.Sync)
            return _sandbox.Servers.World.Online(_archer)?.LostAt is not null;
    }
}
