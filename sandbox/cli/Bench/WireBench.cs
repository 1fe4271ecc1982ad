using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using QarnLib;
using Share;

namespace Ostrel.Cli.Bench;

/// <summary>
/// wire.decode_ratio: a stream of enciphered movement messages taken through the client's receive path (decipher,
/// cut into frames, read into messages, queue, dispatch to a handler on the main thread) against a bare loop that
/// deciphers the same bytes and reads the same fields straight from them.
/// </summary>
public sealed class WireBench : IBench
{
    private const int Messages = 200_000;
    // The best of many rounds: the runtime compiles the bare loop, run only a few times, to its final code only after
    // several rounds, and the best of five took it at 21 or 26 ms as often as at its 16, moving the ratio by up to a third.
    private const int Rounds = 20;

    public string Name => "wire";

    public void Run(BenchWriter writer)
    {
        var stream = Stream(out var keys);
        using var link = new Link();
        if (ThroughTheLibrary(link, stream, keys) != BareLoop(stream, keys))
            throw new InvalidOperationException("the library and the bare loop read different figures");
        double path = Best(() => ThroughTheLibrary(link, stream, keys));
        double bare = Best(() => BareLoop(stream, keys));
        writer.Write("wire.decode_ratio", path / bare);
    }

    private static double Best(Func<float> run)
    {
        run();
        double best = double.MaxValue;
        for (int i = 0; i < Rounds; i++)
        {
            var clock = Stopwatch.StartNew();
            float sum = run();
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
            if (float.IsNaN(sum))
                throw new InvalidOperationException("the figures read back are not numbers");
        }
        return best;
    }

    private static SC_ActorMove Move(int i) => new()
    {
        actorId = (uint)(i % 300),
        pos = new Pos3D { fX = i * 0.5f, fY = 1, fZ = -i },
        targetActorId = (uint)(i % 7),
        posTarget = new Pos3D { fX = i, fY = 2, fZ = 3 },
    };

    // The server's side: frames enciphered with a fresh cipher whose keys the passport would carry.
    private static byte[] Stream(out byte[] keys)
    {
        var cipher = new NewXorEncryption();
        cipher.MakeKeyPassport(out _, out keys);
        var frame = new byte[PacketBuffer.BUFFER_SIZE];
        using var all = new MemoryStream();
        for (int i = 0; i < Messages; i++)
        {
            int length = 0;
            PacketMaker.Serialize(Move(i), ref frame, ref length);
            all.Write(frame, 0, length);
        }
        var stream = all.ToArray();
        cipher.Encrypt(stream, 0, stream.Length);
        return stream;
    }

    private static float ThroughTheLibrary(Link link, byte[] stream, byte[] keys)
    {
        var session = link.Session;
        var cipher = new NewXorEncryption();
        cipher.SetPassport(keys);
        session.Cipher = cipher;
        var receiver = session.PackReceiver!;
        var recv = session.RecvBuffer;
        recv.Reset();
        link.Sum = 0;
        for (int at = 0; at < stream.Length;)
        {
            // One receive: as many bytes as the buffer has room for, deciphered in place, then every whole frame.
            int n = Math.Min(recv.LeftBufferSize, stream.Length - at);
            Buffer.BlockCopy(stream, at, recv.Buffer, recv.Offset, n);
            session.Decrypt(recv.Buffer, recv.Offset, n);
            recv.Offset += n;
            at += n;
            if (receiver.HandFrames(session) != PacketParseResult.ReqRecv)
                throw new InvalidOperationException("the receive path refused the stream");
            link.Actor.Update();
        }
        return link.Sum;
    }

    private static float BareLoop(byte[] stream, byte[] keys)
    {
        var cipher = new NewXorEncryption();
        cipher.SetPassport(keys);
        var bytes = (byte[])stream.Clone();
        float sum = 0;
        int at = 0;
        for (int deciphered = 0; deciphered < bytes.Length;)
        {
            int n = Math.Min(PacketBuffer.BUFFER_SIZE, bytes.Length - deciphered);
            cipher.Encrypt(bytes, deciphered, n);
            deciphered += n;
            while (at + 4 <= deciphered)
            {
                int length = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at));
                if (at + length > deciphered)
                    break;
                sum += ReadMove(bytes.AsSpan(at + 4, length - 4));
                at += length;
            }
        }
        return sum;
    }

    private static float ReadMove(ReadOnlySpan<byte> body)
    {
        uint actorId = BinaryPrimitives.ReadUInt32LittleEndian(body);
        float x = BinaryPrimitives.ReadSingleLittleEndian(body[4..]);
        float y = BinaryPrimitives.ReadSingleLittleEndian(body[8..]);
        float z = BinaryPrimitives.ReadSingleLittleEndian(body[12..]);
        uint target = BinaryPrimitives.ReadUInt32LittleEndian(body[16..]);
        float tx = BinaryPrimitives.ReadSingleLittleEndian(body[20..]);
        float ty = BinaryPrimitives.ReadSingleLittleEndian(body[24..]);
        float tz = BinaryPrimitives.ReadSingleLittleEndian(body[28..]);
        return actorId + x + y + z + target + tx + ty + tz;
    }

    /// <summary>A client session connected over loopback, so the receive path treats it as live.</summary>
    private sealed class Link : IDisposable
    {
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly Socket _server;

        public Link()
        {
            _listener.Start();
            Actor = new MoveActor(this);
            var connector = new Connector();
            connector.Start("127.0.0.1", ((IPEndPoint)_listener.LocalEndpoint).Port, new Session(), Actor, new PacketReceiver(), null);
            _server = _listener.AcceptSocket();
            Session = connector.Session!;
            var until = DateTime.UtcNow.AddSeconds(10);
            while (!Actor.Connected && DateTime.UtcNow < until)
            {
                Actor.Update();
                Thread.Sleep(1);
            }
        }

        public MoveActor Actor { get; }

        public Session Session { get; }

        public float Sum { get; set; }

        public void Dispose()
        {
            Session.Close();
            _server.Dispose();
            _listener.Stop();
        }
    }

    private sealed class MoveActor : SessionActor
    {
        public MoveActor(Link link)
            : base(new NetHost(_ => { })) =>
            RegisterPacketReceiver<SC_ActorMove>((ushort)CSID.SC_ActorMove, move =>
                link.Sum += move.actorId + move.pos.fX + move.pos.fY + move.pos.fZ
                    + move.targetActorId + move.posTarget.fX + move.posTarget.fY + move.posTarget.fZ);

        public bool Connected { get; private set; }

        public override void OnConnect(Session session, SessionResult eResult) => Connected |= eResult == SessionResult.Success;
    }
}
