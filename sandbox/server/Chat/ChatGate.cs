using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ostrel.Sandbox.Chat;

/// <summary>
/// The broker's front door: it reads the first packet of each connection itself, which must be a CONNECT of at most
/// <see cref="CONNECT_LIMIT"/> bytes that arrives within <see cref="CONNECT_DEADLINE"/>, and only then joins the
/// connection to the broker behind it. Until its credential has been checked, a client can make the server hold no
/// more than that. Connections are numbered as they are accepted, and a CONNECT read after a later connection of the
/// same client id was joined closes its connection unjoined: a client that gave up on an attempt and made another must
/// not lose the new one's session to the old one's CONNECT, which may reach the gate after it. The gate holds at most
/// <see cref="PendingLimit"/> connections whose CONNECT it has not read yet, the oldest of them making room for a new
/// one, and at most <see cref="ConnectionLimit"/> in all.
/// </summary>
public sealed class ChatGate : IDisposable
{
    /// <summary>The longest CONNECT taken: a user number, an empty user name and a board credential fit many times over.</summary>
    public const int CONNECT_LIMIT = 1024;

    public static readonly TimeSpan CONNECT_DEADLINE = TimeSpan.FromSeconds(10);

    /// <summary>Connections held at once before their CONNECT has been read.</summary>
    public const int PENDING_LIMIT = 256;

    /// <summary>Connections held at once in all.</summary>
    public const int CONNECTION_LIMIT = 2048;

    private const int CONNECT_PACKET_TYPE = 1;

    private readonly TcpListener _listener;
    private readonly int _brokerPort;
    private readonly TimeProvider _clock;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<Passage, byte> _open = new();
    private long _accepted;
    private readonly Lock _admission = new();
    private readonly LinkedList<Waiting> _pending = [];
    // Connections past their CONNECT (joined or on their way out); with the pending ones, all the gate holds.
    private int _past;

    /// <summary>The number of the latest connection joined for each client id; taken with it, the joins go one at a time.</summary>
    private readonly Dictionary<string, long> _joined = [];
    private readonly SemaphoreSlim _joining = new(1, 1);

    private ChatGate(TcpListener listener, int brokerPort, TimeProvider clock)
    {
        _listener = listener;
        _brokerPort = brokerPort;
        _clock = clock;
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>How many connections may wait for their CONNECT to be read; a test may lower it.</summary>
    public int PendingLimit { get; set; } = PENDING_LIMIT;

    /// <summary>How many connections the gate holds in all; a test may lower it.</summary>
    public int ConnectionLimit { get; set; } = CONNECTION_LIMIT;

    /// <summary>
    /// What the connections joined to the broker have moved: for each, the client id its CONNECT named, the bytes read
    /// from the client and passed to the broker, and the bytes read from the broker and passed to the client; the
    /// connections accepted first come first.
    /// </summary>
    public IReadOnlyList<ChatGateTraffic> Traffic() =>
        [.. _open.Keys.OrderBy(p => p.Order).Select(p => p.Look())];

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
            if (Admit(client) is not { } waiting)
            {
                client.Dispose();
                continue;
            }
            _ = ServeAsync(client, waiting, Interlocked.Increment(ref _accepted));
        }
    }

    /// <summary>
    /// Takes the connection on as one whose CONNECT is awaited, closing the oldest such one when they are as many as
    /// may be, or when the gate is full; null when the gate is full of connections past their CONNECT.
    /// </summary>
    private Waiting? Admit(Socket client)
    {
        Waiting? evicted = null;
        Waiting? admitted = null;
        lock (_admission)
        {
            bool full = _past + _pending.Count >= ConnectionLimit;
            if (_pending.First is { } oldest && (full || _pending.Count >= PendingLimit))
            {
                evicted = oldest.Value;
                _pending.RemoveFirst();
                full = false;
            }
            if (!full)
            {
                admitted = new Waiting();
                admitted.Node = _pending.AddLast(admitted);
            }
        }
        evicted?.Evict();
        return admitted;
    }

    /// <summary>Its CONNECT has been read, or it has ended: it no longer waits, and counts as past it unless it was evicted.</summary>
    private void Answered(Waiting waiting)
    {
        lock (_admission)
        {
            if (waiting.Node.List is null)
                return;
            _pending.Remove(waiting.Node);
            waiting.Past = true;
            _past++;
        }
    }

    private void Ended(Waiting waiting)
    {
        Answered(waiting);
        lock (_admission)
        {
            if (waiting.Past)
                _past--;
        }
        waiting.Dispose();
    }

    /// <summary>A connection taken on: while it waits for its CONNECT, an eviction cancels the read.</summary>
    private sealed class Waiting : IDisposable
    {
        private readonly CancellationTokenSource _evicted = new();

        public LinkedListNode<Waiting> Node { get; set; } = null!;

        public bool Past { get; set; }

        public CancellationToken Evicted => _evicted.Token;

        public void Evict()
        {
            try
            {
                _evicted.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // It ended meanwhile.
            }
        }

        public void Dispose() => _evicted.Dispose();
    }

    private async Task ServeAsync(Socket client, Waiting waiting, long order)
    {
        using (client)
        {
            Passage? passage = null;
            try
            {
                var connect = await ReadConnectAsync(client, waiting.Evicted).ConfigureAwait(false);
                Answered(waiting);
                if (connect is null)
                    return;
                var clientId = ClientIdOf(connect);
                using var broker = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                // One join at a time, so that the broker gets the CONNECTs of one client id in the order they were accepted.
                await _joining.WaitAsync(_stop.Token).ConfigureAwait(false);
                try
                {
                    if (!Join(clientId, order))
                        return;
                    passage = new Passage(order, clientId, (client.RemoteEndPoint as IPEndPoint)?.Port ?? 0);
                    passage.FromClient(connect.Length);
                    _open[passage] = 0;
                    await broker.ConnectAsync(IPAddress.Loopback, _brokerPort, _stop.Token).ConfigureAwait(false);
                    await broker.SendAsync(connect, SocketFlags.None, _stop.Token).ConfigureAwait(false);
                    passage.ToBroker(connect.Length);
                }
                finally
                {
                    _joining.Release();
                }
                client.NoDelay = true;
                // Whichever side ends first ends both.
                await Task.WhenAny(
                    CopyAsync(client, broker, passage.FromClient, passage.ToBroker),
                    CopyAsync(broker, client, passage.FromBroker, passage.ToClient)).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client or the broker went away; the other side is closed with it.
            }
            finally
            {
                Ended(waiting);
                if (passage is not null)
                    _open.TryRemove(passage, out _);
            }
        }
    }

    /// <summary>Whether connection <paramref name="order"/> may be joined: no later one of the same client id has been.</summary>
    private bool Join(string clientId, long order)
    {
        lock (_joined)
        {
            if (_joined.TryGetValue(clientId, out var latest) && latest > order)
                return false;
            _joined[clientId] = order;
            return true;
        }
    }

    // Passes what one side sends to the other, counting it as it is read and once it is written.
    private async Task CopyAsync(Socket from, Socket to, Action<int> read, Action<int> written)
    {
        var buffer = new byte[COPY_BUFFER];
        while (true)
        {
            int length = await from.ReceiveAsync(buffer, SocketFlags.None, _stop.Token).ConfigureAwait(false);
            if (length == 0)
                return;
            read(length);
            await to.SendAsync(buffer.AsMemory(0, length), SocketFlags.None, _stop.Token).ConfigureAwait(false);
            written(length);
        }
    }

    private const int COPY_BUFFER = 16 * 1024;

    /// <summary>
    /// The client id of a CONNECT: after the protocol's name, its level, the flags and the keep-alive, the payload
    /// begins with it. Empty when the packet is too short to hold one.
    /// </summary>
    internal static string ClientIdOf(byte[] connect)
    {
        int at = 1;
        while (at < connect.Length && (connect[at++] & 0x80) != 0)
        {
        }
        if (at + 2 > connect.Length)
            return "";
        at += 2 + (connect[at] << 8 | connect[at + 1]) + 4;
        if (at + 2 > connect.Length)
            return "";
        int length = connect[at] << 8 | connect[at + 1];
        at += 2;
        return at + length <= connect.Length ? Encoding.UTF8.GetString(connect, at, length) : "";
    }

    /// <summary>One client's connection through the gate, with its counts.</summary>
    private sealed class Passage(long order, string clientId, int clientPort)
    {
        private long _fromClient;
        private long _toBroker;
        private long _fromBroker;
        private long _toClient;

        public long Order => order;

        public void FromClient(int bytes) => Interlocked.Add(ref _fromClient, bytes);

        public void ToBroker(int bytes) => Interlocked.Add(ref _toBroker, bytes);

        public void FromBroker(int bytes) => Interlocked.Add(ref _fromBroker, bytes);

        public void ToClient(int bytes) => Interlocked.Add(ref _toClient, bytes);

        public ChatGateTraffic Look() => new(clientId, clientPort, Interlocked.Read(ref _fromClient), Interlocked.Read(ref _toBroker),
            Interlocked.Read(ref _fromBroker), Interlocked.Read(ref _toClient));
    }

    /// <summary>The whole first packet when it is a CONNECT within the limits; null when it is anything else.</summary>
    private async Task<byte[]?> ReadConnectAsync(Socket client, CancellationToken evicted)
    {
        using var late = new CancellationTokenSource(CONNECT_DEADLINE, _clock);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(late.Token, _stop.Token, evicted);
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

/// <summary>
/// One connection through the chat gate: the client id its CONNECT named, the client's port, the bytes read from the
/// client and those passed on to the broker, and the bytes read from the broker and those passed on to the client.
/// </summary>
public readonly record struct ChatGateTraffic(string ClientId, int ClientPort, long FromClient, long ToBroker, long FromBroker, long ToClient);
