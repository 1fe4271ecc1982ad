/*
 * Starts the patch, account or board service with a small connection cap and checks that the cap
 * holds and gives way again. Raw sockets fill the cap, each answered once so that it is known to
 * be held, and one more must be closed by the service. After the held sockets are disposed, an
 * HttpClient retries until a request gets through. The service is stopped inside the test, so its
 * folder is no longer in use when Dispose deletes it.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Accounts;
using Ostrel.Sandbox.Board;
using Ostrel.Sandbox.Game;
using Ostrel.Sandbox.Patch;

namespace Ostrel.Sandbox.Tests.Net;

/// <summary>
/// The web services hold no more connections than their cap: idle ones beyond it are closed at once, and a request is
/// served again once the idle ones have gone.
/// </summary>
public sealed class WebServerLimitTests : IDisposable
{
    private const int Cap = 4;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ostrel-web-" + Guid.NewGuid().ToString("N"));

    public WebServerLimitTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // Pooled SQLite connections keep their database files open, which can make the delete
        // below fail on Windows, so the pools are emptied first.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, true);
    }

    public static TheoryData<string> Services => ["patch", "accounts", "board"];

    [Theory]
    [MemberData(nameof(Services))]
    public async Task IdleConnectionsBeyondTheCapAreClosedAndTheServiceStaysUsable(string service)
    {
        var (address, stop) = await Start(service);
        try
        {
            // Each connection is taken on as its turn on the service's threads comes, not in the order of its accept:
            // each of these is answered once, so that all of them are held before the one beyond comes, which is closed.
            var idle = Enumerable.Range(0, Cap).Select(_ => Connect(address)).ToList();
            idle.ForEach(socket => Answered(socket, address));
            using (var beyond = Connect(address))
                Assert.True(Ends(beyond), "a connection beyond the cap was held");
            Assert.All(idle, socket => Assert.Equal(0, socket.Available));

            foreach (var socket in idle)
                socket.Dispose();
            using var http = new HttpClient { BaseAddress = address };
            var until = DateTime.UtcNow.AddSeconds(10);
            // The service notices the closed sockets in its own time, so early requests may still
            // be turned away. The exception filter stops matching after ten seconds, and the last
            // failure then fails the test. GetAsync does not throw for an error status, so any
            // answer counts as served.
            while (true)
            {
                try
                {
                    using var answer = await http.GetAsync("/", TestContext.Current.CancellationToken);
                    break;
                }
                catch (HttpRequestException) when (DateTime.UtcNow < until)
                {
                    await Task.Delay(20, TestContext.Current.CancellationToken);
                }
            }
        }
        finally
        {
            await stop();
        }
    }

    private async Task<(Uri Address, Func<ValueTask> Stop)> Start(string service)
    {
        switch (service)
        {
            case "patch":
                var patch = await PatchServer.StartAsync(_folder, connections: Cap);
                return (patch.BaseAddress, patch.DisposeAsync);
            case "accounts":
                var accounts = await AccountService.StartAsync(GuestBook.Open(_folder, new FakeTimeProvider()), connections: Cap);
                return (accounts.BaseAddress, accounts.DisposeAsync);
            default:
                var book = AccountBook.Open(_folder);
                var board = await GuildBoardServer.StartAsync(new GameWorld(book, new FakeTimeProvider()), connections: Cap);
                return (board.BaseAddress, async () =>
                {
                    // The board goes first, because its world uses the book and requests may run
                    // until it has stopped.
                    await board.DisposeAsync();
                    lock (book.Sync)
                        book.Dispose();
                });
        }
    }

    private static Socket Connect(Uri address)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 5000 };
        socket.Connect(IPAddress.Loopback, address.Port);
        return socket;
    }

    // Sends one request, which leaves its connection open, and reads its answer whole, so that nothing is left unread.
    private static void Answered(Socket socket, Uri address)
    {
        // HTTP/1.1 keeps a connection open unless told otherwise, so this request leaves the
        // socket holding its place under the cap.
        socket.Send(Encoding.ASCII.GetBytes($"GET / HTTP/1.1\r\nHost: {address.Authority}\r\n\r\n"));
        var read = new List<byte>();
        int head;
        // An answer may arrive in pieces, so reading goes on until the blank line after the
        // headers is in. The span is taken anew each time, since adding to the list may move its
        // storage.
        while ((head = CollectionsMarshal.AsSpan(read).IndexOf("\r\n\r\n"u8)) < 0)
            Receive(socket, read);
        var headers = Encoding.ASCII.GetString([.. read[..head]]);
        var length = Regex.Match(headers, @"(?im)^content-length:\s*(\d+)");
        if (length.Success)
        {
            // The body starts 4 bytes past head, after the blank line. With head at 120 and a
            // length of 15, reading stops at 139 bytes.
            while (read.Count < head + 4 + int.Parse(length.Groups[1].Value, CultureInfo.InvariantCulture))
                Receive(socket, read);
        }
        else if (Regex.IsMatch(headers, @"(?im)^transfer-encoding:\s*chunked"))
        {
            // A chunked body gives no length in advance; its end is the chunk of size zero.
            while (!CollectionsMarshal.AsSpan(read)[(head + 4)..].EndsWith("0\r\n\r\n"u8))
                Receive(socket, read);
        }
    }

    private static void Receive(Socket socket, List<byte> read)
    {
        var buffer = new byte[4096];
        int n = socket.Receive(buffer);
        Assert.True(n > 0, "a connection within the cap was closed before its answer");
        read.AddRange(buffer.AsSpan(0, n));
    }

    private static bool Ends(Socket socket)
    {
        try
        {
            return socket.Receive(new byte[1]) == 0;
        }
        catch (SocketException e)
        {
            // A reset counts as closed just as a read of zero bytes does. Running into the
            // five-second receive timeout means that the service still holds the connection.
            return e.SocketErrorCode != SocketError.TimedOut;
        }
    }
}
