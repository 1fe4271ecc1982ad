using System.Net;
using System.Net.Sockets;

namespace Ostrel.Sandbox.Chat;

/// <summary>
/// The broker's front door: it reads the first packet of each connection itself, which must be a CONNECT of at most
/// <see cref="CONNECT_LIMIT"/> bytes that arrives within <see cref="CONNECT_DEADLINE"/>, and only then joins the
/// connection to the broker behind it. Until its credential has been checked, a client can make the server hold no
/// more than that.
/// </summary>
public sealed class ChatGate : IDisposable
{
    /// <summary>The longest CONNECT taken: a user number, an empty user name and a board credential fit many times over.</summary>
    public const int CONNECT_LIMIT = 1024;

    public static readonly TimeSpan CONNECT_DEADLINE = TimeSpan.FromSeconds(10);

    private const int CONNECT_PACKET_TYPE = 1;

    private readonly TcpListener _listener;
    private readonly int _brokerPort;
    private readonly TimeProvider _clock;
    private readonly CancellationTokenSource _stop = new();

    private ChatGate(TcpListener listener, int brokerPort, TimeProvider clock)
    {
        _listener = listener;
        _brokerPort = brokerPort;
        _clock = clock;
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Listens on <paramref name="port"/> of the loopback address for the broker on <paramref name="brokerPort"/>.</summary>
    public static ChatGate Start(int port, int brokerPort, TimeProvider clock)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        var gate = new ChatGate(listener, brokerPort, clock);
        _ = gate.AcceptAllAsync();
        return gate;
    }

    private async Task AcceptAllAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await _listener.AcceptSocketAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                if (_stop.IsCancellationRequested)
                    return;
                continue;
            }
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(Socket client)
    {
        using (client)
        {
            try
            {
                var connect = await ReadConnectAsync(client).ConfigureAwait(false);
                if (connect is null)
                    return;
                using var broker = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                await broker.ConnectAsync(IPAddress.Loopback, _brokerPort, _stop.Token).ConfigureAwait(false);
                await broker.SendAsync(connect, SocketFlags.None, _stop.Token).ConfigureAwait(false);
                client.NoDelay = true;
                using var clientStream = new NetworkStream(client, ownsSocket: false);
                using var brokerStream = new NetworkStream(broker, ownsSocket: false);
                // Whichever side ends first ends both.
                await Task.WhenAny(clientStream.CopyToAsync(brokerStream, _stop.Token), brokerStream.CopyToAsync(clientStream, _stop.Token)).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client or the broker went away; the other side is closed with it.
            }
        }
    }

    /// <summary>The whole first packet when it is a CONNECT within the limits; null when it is anything else.</summary>
    private async Task<byte[]?> ReadConnectAsync(Socket client)
    {
        using var late = new CancellationTokenSource(CONNECT_DEADLINE, _clock);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(late.Token, _stop.Token);
        var header = new byte[5];
        if (!await ReadExactlyAsync(client, header.AsMemory(0, 1), deadline.Token).ConfigureAwait(false) || header[0] >> 4 != CONNECT_PACKET_TYPE)
            return null;
        // The remaining length: up to four bytes of seven bits each, low first.
        int remaining = 0;
        int used = 1;
        for (int shift = 0; ; shift += 7)
        {
            if (used == header.Length || !await ReadExactlyAsync(client, header.AsMemory(used, 1), deadline.Token).ConfigureAwait(false))
                return null;
            remaining |= (header[used] & 0x7F) << shift;
            if ((header[used++] & 0x80) == 0)
                break;
            if (remaining > CONNECT_LIMIT)
                return null;
        }
        if (used + remaining > CONNECT_LIMIT)
            return null;
        var packet = new byte[used + remaining];
        header.AsSpan(0, used).CopyTo(packet);
        return await ReadExactlyAsync(client, packet.AsMemory(used), deadline.Token).ConfigureAwait(false) ? packet : null;
    }

    private static async Task<bool> ReadExactlyAsync(Socket socket, Memory<byte> into, CancellationToken token)
    {
        while (into.Length > 0)
        {
            int read = await socket.ReceiveAsync(into, SocketFlags.None, token).ConfigureAwait(false);
            if (read == 0)
                return false;
            into = into[read..];
        }
        return true;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}
