using System.Diagnostics;
using QarnLib;
using Share;

namespace Ostrel.Cli.Bench;

/// <summary>
/// One player of the game bench on the wire: it logs in as the game does, then sends one request at a time and
/// notes how long each answer took. It is pumped by the bench's thread, never on its own.
/// </summary>
public sealed class BenchClient : SessionActor, IDisposable
{
    private readonly Connector _connector = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<Packet> _received = [];
    private Func<Packet>? _next;
    private long _sentAt;
    private bool _passported;
    private bool _closed;

    public BenchClient(int port)
        : base(new NetHost(_ => { }))
    {
        Listen<SC_Login>(CSID.SC_Login);
        Listen<SC_InquiryUserInfo>(CSID.SC_InquiryUserInfo);
        Listen<SC_SelectUserRealm>(CSID.SC_SelectUserRealm);
        Listen<SC_CharacterSelect>(CSID.SC_CharacterSelect);
        Listen<SC_ItemLock>(CSID.SC_ItemLock);
        Listen<SC_MailList>(CSID.SC_MailList);
        Listen<SC_JoinField>(CSID.SC_JoinField);
        if (!_connector.Start("127.0.0.1", port, new Session(), this, new PacketReceiver(), null))
            throw new IOException($"no server on port {port}");
        Wait(() => _passported, "the passport");
    }

    /// <summary>How long each answer of the busy loop took, in milliseconds, while <see cref="Counting"/>.</summary>
    public List<double> Latencies { get; } = [];

    public bool Counting { get; set; }

    public override void OnConnect(Session session, SessionResult eResult)
    {
        _passported |= eResult == SessionResult.PassportSuccess;
        _closed |= eResult == SessionResult.Failed;
    }

    public override void OnDisconnect(Session session) => _closed = true;

    /// <summary>Sends <paramref name="request"/> and waits for the answer of type <typeparamref name="T"/>.</summary>
    public T Ask<T>(Packet request) where T : Packet
    {
        _received.Clear();
        _connector.Session!.Send(request);
        Wait(() => _received.OfType<T>().Any(), typeof(T).Name);
        return _received.OfType<T>().First();
    }

    /// <summary>From now on each answer is followed at once by the next request that <paramref name="next"/> makes.</summary>
    public void Loop(Func<Packet> next)
    {
        _next = next;
        Send();
    }

    /// <summary>Handles what arrived; false once the server closed the connection.</summary>
    public bool Pump()
    {
        Update();
        return !_closed;
    }

    /// <summary>Sends <paramref name="message"/>, which has no answer.</summary>
    public void Tell(Packet message) => _connector.Session!.Send(message);

    public void Dispose() => _connector.Session?.Close();

    private void Send()
    {
        _sentAt = _clock.ElapsedTicks;
        _connector.Session!.Send(_next!());
    }

    private void Answered(Packet packet)
    {
        if (_next is null)
        {
            _received.Add(packet);
            return;
        }
        if (Counting)
            Latencies.Add((_clock.ElapsedTicks - _sentAt) * 1000.0 / Stopwatch.Frequency);
        Send();
    }

    private void Listen<T>(CSID id) where T : Packet, new() => RegisterPacketReceiver<T>((ushort)id, (_, packet) => Answered(packet));

    private void Wait(Func<bool> done, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!done())
        {
            if (_closed || DateTime.UtcNow > until)
                throw new InvalidOperationException($"the bench's player waited in vain for {what}");
            Update();
            Thread.Sleep(1);
        }
    }
}
