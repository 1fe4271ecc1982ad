/*
 * Collects every line the servers log during a run of logins, a server change, a refused request
 * and a failed reconnection, and then searches the lines for the passes, keys and tokens handed
 * out on the way. A secret has to be added to the list when it is received, since only listed
 * values are looked for.
 */
using System.Collections.Concurrent;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>What the servers write while players log in, fail, come back and misbehave holds none of their secrets.</summary>
public sealed class SandboxLogTests : IAsyncLifetime
{
    /// <summary>
    /// The servers' log callback is this queue's Enqueue; being concurrent, it can take lines from
    /// several threads while the test goes on.
    /// </summary>
    private readonly ConcurrentQueue<string> _lines = new();
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(log: _lines.Enqueue);
        _sandbox.SeedArcherAndMage("archer");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    [Fact]
    public void NoPassKeyOrTokenReachesTheServersLog()
    {
        var secrets = new List<string>();
        var (number, secret, token) = Entry.PlatformToken(_sandbox.Servers);
        secrets.Add(secret);
        secrets.Add(token);
        using (var platform = new WireClient(_sandbox.Servers.Login.Port))
        {
            platform.Send(new CS_LoginMipo { korvosn = number, korvoToken = token, version = 10014 });
            secrets.Add(platform.Next<SC_Login>().szConnectPass);
        }

        var (client, archer, info) = Entry.Play(_sandbox.Servers, "archer");
        secrets.Add(info.reconnectPass);
        secrets.Add(info.reconnectKey.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Entry.Join(client, archer.charNo);
        client.Send(new CS_ChangeServer { serverIndex = 1 });
        secrets.Add(client.Next<SC_ChangeServer>().connectPass);
        // A request that makes the server refuse the client, and a wrong reconnection.
        client.Send(new CS_InquiryUserInfo { masterNo = 1, szConnectPass = info.reconnectPass });
        client.UntilClosed();
        using (var wrong = new WireClient(_sandbox.Servers.Game[0].Port))
        {
            // The wrong pass is the real one with a "0" added, so a log line quoting the rejected
            // pass would still contain the real one and be caught.
            wrong.Send(new CS_Reconnect { reconnectKey = info.reconnectKey, reconnectPass = info.reconnectPass + "0" });
            wrong.Next<SC_Reconnect>();
        }

        // Without lines the loop below would pass without checking anything.
        Assert.NotEmpty(_lines);
        foreach (var line in _lines)
            Assert.DoesNotContain(secrets, secret => line.Contains(secret, StringComparison.Ordinal));
    }
}
